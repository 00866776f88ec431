using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Classic.ClassicNames;
using static BubbleGarage.Jobs.Classic.ToolEffects;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The engine level's tools: the blower blows leaves away and stirs the dust, the oil can pours into the
/// filler, the soap gun and sponge count the spots, the hose sprays.
/// </summary>
public static class EngineToolRules
{
    static EngineWork_Controller? Engine => Live(EngineWork_Controller.Instance);
    static readonly ToolSet Blower = ToolSet.Only(ClassicNames.Blower);

    public static readonly RuleTable<DragDrop> Table = new RuleTable<DragDrop>("engine level")
        .On(Press, ToolSet.Any, _ => EnableColliders(Engine?.toenablecollider))
        .On(Press, ToolSet.Only(SoapPipe), _ => EnableColliders(Engine?.smallSoaps))
        .On(Press, Blower, d => { if (d.particleToPlay) { d.PlayEffect(); d.SetAudio(true); } })
        .On(Press, ToolSet.Except(Spunch, Cloth, ClassicNames.Blower, OilCan), d => d.WaterStart())
        .On(Release, Blower, d => { if (d.particleToPlay) { d.StopEffect(); d.SetAudio(false); } })
        .On(Release, ToolSet.Except(Spunch, Cloth, ClassicNames.Blower), d => d.WaterStop(alwaysHideSplash: false))
        .ToolSounds()
        .BodyContact(CarBefore)
        .On(Enter, Blower, Hit.Tag(LeafTag), (_, leaf) => BlowAway(leaf))
        .On(Enter, ToolSet.Only(OilCan), Hit.Name(Filler), (can, _) => can.GetComponent<OilPour>()?.Pour())
        // A tap on the can takes it to the filler too; a can dropped elsewhere goes home.
        .On(Press, ToolSet.Only(OilCan), can => can.GetComponent<OilPour>()?.Pressed())
        .On(Release, ToolSet.Only(OilCan), can => can.GetComponent<OilPour>()?.PourIfTapped())
        .On(Enter, ToolSet.Only(SoapPipe), Hit.Tag(SoapTag), (_, spot) =>
        {
            if (Engine is { } e) e.soapCount++;
            DisableCollider(spot);
            Pop();
            RevealSpot(spot);
        })
        .On(Enter, ToolSet.Only(Spunch), Hit.Tag(SoapTag), (_, spot) =>
        {
            if (Engine is { } e) e.soapCount_2++;
            DisableCollider(spot);
            Pop();
            spot.SetActive(false);
        })
        .On(Stay, Blower, Hit.Name(Dust), (_, dust) => SetAnimator(dust, true))
        .On(Exit, Blower, Hit.Name(Dust), (_, dust) => SetAnimator(dust, false))
        // Only the car: the soap gun passing the waiting hose on its way in must not take the hose's hand.
        .On(Exit, ToolSet.Only(SoapPipe, WaterPipe2), Hit.Name(CarBefore), (d, _) => d.HideChild(1))
        .On(Exit, ToolSet.Any, Hit.Name(CarBefore), (d, _) => d.isWashing = false);

    static void BlowAway(GameObject leaf)
    {
        DisableCollider(leaf);
        leaf.transform.TweenLocalMoveY(520, 0.5f).OnComplete(() =>
        {
            if (Engine is { } e) e.leafCount++;
            leaf.SetActive(false);
        });
    }
}
