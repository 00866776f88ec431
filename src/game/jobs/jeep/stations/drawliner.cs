// The class keeps the name the scene data gives it.
#pragma warning disable CS8981

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The first cut line: its cover goes and the second line shows.</summary>
public sealed class drawliner : DottedLineTracer
{
    protected override GameObject? Cover => InsideDoorCleaner.instance?.Torn_1;

    protected override void Finish()
    {
        if (InsideDoorCleaner.instance is { } d && d) d.FirstLineCut();
    }
}
