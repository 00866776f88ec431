using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// On the spray that comes after the last things are gone: three bees drift into the open cabin with it. The
/// spray's mist shoos each bee it touches (its hit zone follows the bee rule) and a tap on a bee shoos it too;
/// after the third the spray flies off, and the mat shows with a bee resting on it, to be tapped.
/// </summary>
public sealed class DoorBees : Behaviour
{
    public const string Shooed = "DoorBeesShooed", MatShown = "DoorMatPeeks";

    public GameObject? bees;
    public GameObject? mat;
    public ModeTwoCollission? zone;
    public Action<string> announce = _ => { };

    bool shooed, gone;

    public int Left => zone ? Math.Max(0, PoliceZoneRules.BeesToShoo - zone!.beecount) : PoliceZoneRules.BeesToShoo;

    protected override void OnEnable()
    {
        if (bees && !shooed) bees!.SetActive(true);
    }

    protected override void Update()
    {
        if (shooed || Left > 0) return;
        shooed = true;
        announce(Shooed);
    }

    /// <summary>The spray's way out has ended (its "Out" tween): the mat peeks out.</summary>
    public void SprayGone()
    {
        if (gone) return;
        gone = true;
        PoliceSounds.Play(PoliceSounds.ToolGone);
        Show(mat);
        announce(MatShown);
    }
}
