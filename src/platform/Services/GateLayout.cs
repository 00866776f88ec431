using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Where the parental gate's parts sit on a screen, in pixels (origin bottom-left). Sizes are given at the
/// 1920x1080 reference and scaled to fit, so every target stays at least 96 reference units across.
/// </summary>
public readonly record struct GateLayout(float Scale, Rect Card, Rect Title, Rect Instruction,
    Vector2 HoldCentre, float ButtonRadius, float RingInner, float RingOuter, Rect HoldHit,
    Vector2 CloseCentre, float CloseRadius, Rect CloseHit)
{
    public static GateLayout For(int screenWidth, int screenHeight)
    {
        var s = MathF.Max(0.05f, MathF.Min(screenWidth / 1920f, screenHeight / 1080f));
        var centre = new Vector2(screenWidth / 2f, screenHeight / 2f);
        var card = new Rect(centre.x - 520 * s, centre.y - 340 * s, 1040 * s, 680 * s);
        var title = new Rect(card.x, card.yMax - 170 * s, card.width, 110 * s);
        var instruction = new Rect(card.x + 60 * s, card.yMax - 270 * s, card.width - 120 * s, 80 * s);
        var hold = new Vector2(centre.x, card.y + 200 * s);
        var buttonRadius = 100 * s;
        var ringOuter = 140 * s;
        var holdHit = new Rect(hold.x - ringOuter, hold.y - ringOuter, 2 * ringOuter, 2 * ringOuter);
        var closeRadius = 60 * s;
        var close = new Vector2(card.xMax - 80 * s, card.yMax - 80 * s);
        var closeHit = new Rect(close.x - 75 * s, close.y - 75 * s, 150 * s, 150 * s);
        return new GateLayout(s, card, title, instruction, hold, buttonRadius, 116 * s, ringOuter, holdHit, close, closeRadius, closeHit);
    }
}
