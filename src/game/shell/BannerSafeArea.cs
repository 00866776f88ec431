using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Shell;

/// <summary>
/// The room the top and bottom banners leave on the 1920x1080 canvas, in canvas units about its centre. The
/// banners span the middle of the screen at both edges; whatever a child must tap, drag or rub stays between
/// <see cref="Bottom"/> and <see cref="Top"/> inside that middle span, or out in the free corners beside it.
/// </summary>
public static class BannerSafeArea
{
    /// <summary>Room kept between the work and a banner's edge, so a finger near the edge still lands.</summary>
    public const float Margin = 12;

    static readonly AdOverlayLayout Reference = AdOverlayLayout.For(1920, 1080);

    /// <summary>Half the banners' width: inside it, the top and bottom strips are taken.</summary>
    public static readonly float HalfWidth = Reference.TopBanner.width / 2 + Margin;

    /// <summary>The highest a touchable edge may reach inside the banners' span.</summary>
    public static readonly float Top = 540 - Reference.TopBanner.height - Margin;

    /// <summary>The lowest a touchable edge may reach inside the banners' span.</summary>
    public static readonly float Bottom = -Top;

    /// <summary>The centre height that keeps a thing <paramref name="height"/> tall just clear of the bottom banner.</summary>
    public static float AboveBottom(float height) => Bottom + height / 2;

    /// <summary>The centre height that keeps a thing <paramref name="height"/> tall just clear of the top banner.</summary>
    public static float BelowTop(float height) => Top - height / 2;

    /// <summary>True when a rectangle (centre and size, canvas units about the centre) is clear of both banners.</summary>
    public static bool Clear(Vector2 centre, Vector2 size) =>
        MathF.Abs(centre.x) - size.x / 2 >= HalfWidth
        || (centre.y + size.y / 2 <= Top && centre.y - size.y / 2 >= Bottom);
}
