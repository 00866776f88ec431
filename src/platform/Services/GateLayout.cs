using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// Where the parental gate's parts sit on a screen, in pixels (origin bottom-left): the question at the top,
/// a row of dots for the numbers already tapped, six number buttons in two rows of three, and the close button
/// in the corner. Sizes are given at the 1920x1080 reference and scaled to fit; each number's hit area is its
/// whole cell of the grid, so a finger slightly off a button still counts on it.
/// </summary>
public readonly record struct GateLayout(float Scale, Rect Card, Rect Title, Rect Instruction,
    Vector2 FirstDot, float DotRadius, float DotPitch, Vector2 FirstSlot, Vector2 SlotPitch, float ButtonSize,
    Vector2 CloseCentre, float CloseRadius, Rect CloseHit)
{
    public const int Columns = 3, Slots = 6;

    public static GateLayout For(int screenWidth, int screenHeight)
    {
        var s = MathF.Max(0.05f, MathF.Min(screenWidth / 1920f, screenHeight / 1080f));
        var cx = screenWidth / 2f;
        var cy = screenHeight / 2f;
        var card = new Rect(cx - 640 * s, cy - 410 * s, 1280 * s, 820 * s);
        var title = new Rect(card.x, cy + 300 * s, card.width, 90 * s);
        var instruction = new Rect(card.x + 60 * s, cy + 195 * s, card.width - 120 * s, 95 * s);
        var close = new Vector2(card.xMax - 80 * s, card.yMax - 80 * s);
        var closeHit = new Rect(close.x - 75 * s, close.y - 75 * s, 150 * s, 150 * s);
        return new GateLayout(s, card, title, instruction,
            new Vector2(cx, cy + 150 * s), 16 * s, 56 * s,
            new Vector2(cx - 260 * s, cy - 10 * s), new Vector2(260 * s, 240 * s), 210 * s,
            close, 60 * s, closeHit);
    }

    public Vector2 SlotCentre(int slot) => FirstSlot + new Vector2(slot % Columns * SlotPitch.x, -(slot / Columns) * SlotPitch.y);

    /// <summary>The drawn button of a slot.</summary>
    public Rect Button(int slot)
    {
        var c = SlotCentre(slot);
        return new Rect(c.x - ButtonSize / 2, c.y - ButtonSize / 2, ButtonSize, ButtonSize);
    }

    /// <summary>Where a slot's button answers: its whole cell.</summary>
    public Rect SlotHit(int slot)
    {
        var c = SlotCentre(slot);
        return new Rect(c.x - SlotPitch.x / 2, c.y - SlotPitch.y / 2, SlotPitch.x, SlotPitch.y);
    }

    /// <summary>The centre of the progress dot for the <paramref name="index"/>th of <paramref name="count"/> numbers.</summary>
    public Vector2 Dot(int index, int count) => FirstDot + new Vector2((index - (count - 1) / 2f) * DotPitch, 0);

    /// <summary>The slot under <paramref name="screen"/>, or -1.</summary>
    public int SlotAt(Vector2 screen)
    {
        for (var i = 0; i < Slots; i++)
            if (SlotHit(i).Contains(screen)) return i;
        return -1;
    }
}
