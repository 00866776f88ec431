/*
 * Works out the consent form's boxes from the screen size alone, so the overlay's drawing and its
 * hit tests agree whenever both pass the same size.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>Where the consent form's parts sit on a screen, in pixels (origin bottom-left), scaled from 1920x1080.</summary>
public readonly record struct ConsentFormLayout(float Scale, Rect Card, Rect Title, Rect Body, Rect Yes, Rect No)
{
    public static ConsentFormLayout For(int screenWidth, int screenHeight)
    {
        // The tighter side sets the scale, so 2560x1080 gives 1 and 1280x720 gives about 0.67; the
        // floor keeps sizes above zero on a zero-sized screen.
        var s = MathF.Max(0.05f, MathF.Min(screenWidth / 1920f, screenHeight / 1080f));
        var cx = screenWidth / 2f;
        var cy = screenHeight / 2f;
        var card = new Rect(cx - 640 * s, cy - 380 * s, 1280 * s, 760 * s);
        var title = new Rect(card.x, card.yMax - 170 * s, card.width, 110 * s);
        var body = new Rect(card.x + 80 * s, card.y + 260 * s, card.width - 160 * s, 300 * s);
        var yes = new Rect(cx - 500 * s, card.y + 70 * s, 460 * s, 150 * s);
        var no = new Rect(cx + 40 * s, card.y + 70 * s, 460 * s, 150 * s);
        return new ConsentFormLayout(s, card, title, body, yes, no);
    }
}
