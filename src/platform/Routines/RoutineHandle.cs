namespace BubbleGarage.Platform.Routines;

/// <summary>A handle to a running routine. It carries a generation, so a stale handle cannot stop a newer routine.</summary>
public readonly record struct RoutineHandle(int Slot, int Generation)
{
    public static readonly RoutineHandle None = new(-1, 0);
    public bool IsNone => Slot < 0;
}
