using BubbleGarage.Audio;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>A foam patch on the outer door: the foam gun's nozzle foams it once; the 43rd patch ends the foaming.</summary>
public sealed class FoamCollision : Behaviour, ITriggerEnter2D
{
    public const string Nozzle = "gun_Shampoo";
    public const int PatchesNeeded = 43;
    public const float FillPerPatch = 0.0193307f;

    /// <summary>Foam hits of this visit, shared by every patch.</summary>
    public static int count;

    internal static void ResetCount() => count = 0;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != Nozzle) return;
        if (GetComponent<Collider2D>() is { enabled: false }) return;
        OneShot(ToolsSound.foaming);
        var station = AnimationScript.instance;
        if (station && station!.fillBar) station.fillBar!.fillAmount += FillPerPatch;
        Show(Child(gameObject, 0));
        if (GetComponent<Collider2D>() is { } own) own.enabled = false;
        count++;
        if (count > PatchesNeeded - 1 && station) station!.FoamDone(other.gameObject);
    }
}
