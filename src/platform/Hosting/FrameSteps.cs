namespace BubbleGarage.Platform.Hosting;

/// <summary>Whole-frame stepping shared by every <see cref="IFrameStepper"/>.</summary>
public static class FrameSteps
{
    public static void Frames(this IFrameStepper stepper, int count)
    {
        for (var i = 0; i < count; i++) stepper.Frame();
    }

    /// <summary>Advances game time by whole frames covering <paramref name="seconds"/>.</summary>
    public static void Advance(this IFrameStepper stepper, float seconds) =>
        stepper.Frames(Covering(seconds, stepper.FrameSeconds));

    /// <summary>Whole frames covering a stretch of game time; a hair over a whole number does not cost a frame.</summary>
    public static int Covering(float seconds, float frameSeconds) =>
        (int)MathF.Ceiling(MathF.Max(0, seconds) / frameSeconds - 1e-3f);
}
