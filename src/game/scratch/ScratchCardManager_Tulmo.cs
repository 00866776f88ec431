/*
 * Lets other code reach the latest woken set-up statically, after the core's Awake has run.
 */
namespace BubbleGarage.Scratch;

/// <summary>Set-up of a Tulmo surface.</summary>
public sealed class ScratchCardManager_Tulmo : ScratchCardManagerCore
{
    public static ScratchCardManager_Tulmo? instance;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }
}
