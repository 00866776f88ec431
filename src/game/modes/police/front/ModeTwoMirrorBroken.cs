using System.Collections;

namespace BubbleGarage.Modes.Police.Front;

/// <summary>The police-light station: the light's animation, a style picked, the grinder button.</summary>
public sealed class ModeTwoMirrorBroken : Behaviour
{
    public static ModeTwoMirrorBroken? Instance { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void CarZoom() { }
    public void CarZoomOut() { }
    public IEnumerator DelayGrinderButtons() { yield break; }
}
