namespace BubbleGarage.Modes.Police.Door;

/// <summary>The door station: dirt items lifted off in batches, the mats, the seats.</summary>
public sealed class ModeTwoDoorWorking : Behaviour
{
    public static ModeTwoDoorWorking? Instance { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void OnItemClicked(GameObject? clickedItem) { }
    public void ChangeModes() { }
    public void MouseAnimComplete() { }
}
