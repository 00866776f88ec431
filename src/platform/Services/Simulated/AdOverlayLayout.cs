using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// Where the stand-in ads' parts sit on a screen, in pixels (origin bottom-left). Sizes are given at the
/// 1920x1080 reference and scaled to fit; the close button's hit area is 150 reference units across.
/// </summary>
public readonly record struct AdOverlayLayout(float Scale, Rect Card, Rect Picture, Rect Tag, Vector2 CloseCentre, float CloseRadius,
    Rect CloseHit, Rect ProgressTrack, Rect TopBanner, Rect BottomBanner, Rect CentreBanner)
{
    public static AdOverlayLayout For(int screenWidth, int screenHeight)
    {
        var s = MathF.Max(0.05f, MathF.Min(screenWidth / 1920f, screenHeight / 1080f));
        var cx = screenWidth / 2f;
        var cy = screenHeight / 2f;
        var card = new Rect(cx - 640 * s, cy - 400 * s, 1280 * s, 800 * s);
        var picture = new Rect(cx - 420 * s, card.y + 150 * s, 840 * s, 540 * s);
        var tag = new Rect(card.x + 40 * s, card.yMax - 90 * s, 140 * s, 60 * s);
        var close = new Vector2(card.xMax - 90 * s, card.yMax - 90 * s);
        var closeHit = new Rect(close.x - 75 * s, close.y - 75 * s, 150 * s, 150 * s);
        var track = new Rect(cx - 480 * s, card.y + 60 * s, 960 * s, 48 * s);
        var bannerW = MathF.Min(screenWidth, 1100 * s);
        var bannerH = 130 * s;
        var top = new Rect(cx - bannerW / 2, screenHeight - bannerH, bannerW, bannerH);
        var bottom = new Rect(cx - bannerW / 2, 0, bannerW, bannerH);
        var centre = new Rect(cx - 330 * s, cy - 275 * s, 660 * s, 550 * s);
        return new AdOverlayLayout(s, card, picture, tag, close, 60 * s, closeHit, track, top, bottom, centre);
    }
}
