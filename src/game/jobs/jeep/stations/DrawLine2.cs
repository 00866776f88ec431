namespace BubbleGarage.Jobs.Jeep;

/// <summary>The second cut line: its cover goes and the screw machine comes.</summary>
public sealed class DrawLine2 : DottedLineTracer
{
    protected override GameObject? Cover => InsideDoorCleaner.instance?.Torn_2;

    protected override void Finish()
    {
        if (InsideDoorCleaner.instance is not { } d || !d) return;
        d.SecondLineCut();
        d.screwMachine();
    }
}
