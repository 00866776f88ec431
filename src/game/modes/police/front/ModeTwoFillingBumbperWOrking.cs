/*
 * Publishes itself through the static Instance on awaking, so the latest one to awake is the one
 * callers reach. Its three coroutines end on their first step without yielding, so waiting on one
 * holds nothing up.
 */
using System.Collections;

namespace BubbleGarage.Modes.Police.Front;

/// <summary>The filling station: cracks filled, then the new bumper, grill and lights.</summary>
public sealed class ModeTwoFillingBumbperWOrking : Behaviour
{
    public static ModeTwoFillingBumbperWOrking? Instance { get; private set; }

    public int counter;
    public GameObject?[] greencrack = [];
    public GameObject?[] fillingGreen = [];

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void ColliderEnables() { }
    public void carvibrations() { }
    public IEnumerator DelayBubmperChangeComplete() { yield break; }
    public IEnumerator DelayGrillChangeComplete() { yield break; }
    public IEnumerator DelaylightsChangeComplete() { yield break; }
}
