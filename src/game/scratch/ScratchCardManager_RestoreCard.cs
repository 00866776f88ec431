/*
 * Publishes the latest set-up to wake in a static field, once the core's Awake has returned.
 */
namespace BubbleGarage.Scratch;

/// <summary>Set-up of a RestoreCard surface.</summary>
public sealed class ScratchCardManager_RestoreCard : ScratchCardManagerCore
{
    public static ScratchCardManager_RestoreCard? instance;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }
}
