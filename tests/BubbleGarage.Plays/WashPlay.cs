using BubbleGarage.Jobs.Classic;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Classic.CarWash_Controller;
using static BubbleGarage.Jobs.Classic.ClassicNames;

namespace BubbleGarage.Plays;

/// <summary>The wash level as a child plays it: each station's panel, the look picked, the tool and what it rubs.</summary>
public static class WashPlay
{
    /// <summary>One station: wait for its panel, pick a look, let the tool settle in, rub until the station is done.</summary>
    public sealed record Stage(string Station, string Panel, string Choice, string Tool, string Over, float Settle);

    public static readonly Stage[] Stages =
    [
        new(Mud, "waterGun_Panel", "waterGunSelection(1)", "shower", Car, 1.2f),
        new(Soap, "soapGun_Panel", "SoapGunSelection(2)", "soapShower", "Soaps", 2.2f),
        new(Sponge, "spunchPanel", "SpunchSelect(0)", Spunch, Car, 2.2f),
        new(Rinse, "waterGun_Panel_2", "waterGunSelection_2(0)", "shower_2", Car, 1.4f),
        new(Dry, "ClothPanel", "ClothSelect(1)", Cloth, Car, 1.4f),
    ];

    public static CarWash_Controller Open(PlayRig r)
    {
        r.Open(SceneNames.Level_1_Wash);
        return Instance!;
    }

    public static void Ready(PlayRig r, Stage s)
    {
        r.WaitFor(s.Panel);
        r.Driver.Tap(s.Choice);
        r.Driver.Advance(s.Settle);
    }

    /// <summary>Rubs the stage's tool over its target until its station is done; returns the strokes.</summary>
    public static int Work(PlayRig r, Stage s) => r.Rub(s.Tool, s.Over, s.Station);

    /// <summary>Plays every station before the one whose panel is named, and waits for that panel.</summary>
    public static void PlayUntil(PlayRig r, string panel)
    {
        foreach (var s in Stages)
        {
            if (s.Panel == panel) { r.WaitFor(panel); return; }
            Ready(r, s);
            Work(r, s);
        }
        r.WaitFor(panel);
    }

    /// <summary>From the open level to the win card, settled.</summary>
    public static void ToWin(PlayRig r)
    {
        PlayUntil(r, "winPP");
        r.Driver.Advance(1.5f);
    }

    public static void Next(PlayRig r)
    {
        r.Driver.Tap("NextBTN");
        r.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Play(PlayRig r)
    {
        Open(r);
        ToWin(r);
        Next(r);
    }
}
