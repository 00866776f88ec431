/*
 * Drives a host with random gestures until a number of frames is used up. Run picks a tap, a drag
 * or a two-finger touch; each injects pointer events, steps the host itself and returns the frames
 * it took, which Run adds up. All choices come from one seeded generator, so the order of the
 * draws is part of what a seed means: adding or moving one changes the rest of the run.
 */
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Automation;

/// <summary>
/// A very busy toddler: random taps, drags and accidental two-finger touches for a stretch of game time,
/// from its own seeded random numbers so a run can be replayed.
/// </summary>
public sealed class Monkey
{
    readonly IFrameStepper host;
    readonly System.Random random;

    public Monkey(IFrameStepper host, int seed)
    {
        this.host = host;
        random = new System.Random(seed);
    }

    /// <summary>
    /// Gestures made so far, summed over repeated calls to Run.
    /// </summary>
    public int Actions { get; private set; }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(MathF.Max(0, seconds) / host.FrameSeconds);
        var done = 0;
        while (done < frames)
        {
            // Caps the longer gestures near the end. A gesture takes at least two frames and may
            // use one more than it is given, so the total can pass the target by a frame or two.
            var budget = frames - done;
            done += random.Next(3) switch
            {
                0 => Tap(),
                1 => Drag(Math.Min(budget, 20 + random.Next(70))),
                _ => TwoFingers(Math.Min(budget, 10 + random.Next(40))),
            };
            Actions++;
        }
        host.Engine.Input.ReleaseAll();
        host.Frame();
    }

    /// <summary>
    /// Scaled by the screen size, so the same seed gives other points on another screen.
    /// </summary>
    Vector2 RandomPoint() => new(
        (float)random.NextDouble() * host.Engine.ScreenWidth,
        (float)random.NextDouble() * host.Engine.ScreenHeight);

    int Tap()
    {
        var p = RandomPoint();
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Down, p);
        host.Frame();
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Up, p);
        host.Frame();
        return 2;
    }

    int Drag(int frames)
    {
        // Leaves room for at least one Move between Down and Up, even when the budget is 1.
        frames = Math.Max(frames, 2);
        var a = RandomPoint();
        var b = RandomPoint();
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Down, a);
        host.Frame();
        // The moves stop short of b: with 4 frames they reach 1/4, 1/2 and 3/4 of the way, and Up
        // lands on b. Down, 3 moves and Up make the 5 frames returned.
        for (var f = 1; f < frames; f++)
        {
            host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Move, Vector2.Lerp(a, b, (float)f / frames));
            host.Frame();
        }
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Up, b);
        host.Frame();
        return frames + 1;
    }

    int TwoFingers(int frames)
    {
        frames = Math.Max(frames, 2);
        var a = RandomPoint();
        var b = RandomPoint();
        // Up to 20 pixels either way on each axis; the two fingers move by it in opposite
        // directions.
        var drift = new Vector2((float)random.NextDouble() * 40 - 20, (float)random.NextDouble() * 40 - 20);
        host.Engine.Input.Inject(1, PointerAction.Down, a);
        host.Engine.Input.Inject(2, PointerAction.Down, b);
        host.Frame();
        for (var f = 1; f < frames; f++)
        {
            host.Engine.Input.Inject(1, PointerAction.Move, a + drift * f / frames);
            host.Engine.Input.Inject(2, PointerAction.Move, b - drift * f / frames);
            host.Frame();
        }
        host.Engine.Input.Inject(1, PointerAction.Up, a + drift);
        host.Engine.Input.Inject(2, PointerAction.Up, b - drift);
        host.Frame();
        return frames + 1;
    }
}
