namespace BubbleGarage.Modes.Police.First;

/// <summary>The first station: the mud washed off, the drum, then the grass.</summary>
public sealed class ModeTwoFirstScene : Behaviour
{
    public static ModeTwoFirstScene? Instance { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void StarworkingGrass() { }
}
