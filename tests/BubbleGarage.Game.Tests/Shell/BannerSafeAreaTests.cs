using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

/// <summary>
/// With the top and bottom banners showing, nothing a child must tap, drag, rub or reach rests under them, in
/// any scene the game registers. A scene with a play table is played through to its end; any other scene is
/// opened and watched for a while, so a newly registered scene joins the table by itself.
/// </summary>
public sealed class BannerSafeAreaTests
{
    /// <summary>The splash comes before the banners exist (the main menu asks for them).</summary>
    static readonly HashSet<string> BeforeBanners = [SceneNames.Splash];

    static readonly Dictionary<string, Action<PlayRig>> Plays = new()
    {
        [SceneNames.Level_1_Wash] = WashPlay.Play,
        [SceneNames.Level_2_Repair] = r => new RepairPlay(r).Play(),
        [SceneNames.Level_3_Tyre] = TyrePlay.Play,
        [SceneNames.Level_4_Engine] = EnginePlay.Play,
    };

    public static TheoryData<string> RegisteredScenes()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        var data = new TheoryData<string>();
        foreach (var name in host.Engine.Scenes.Names.Where(n => !BeforeBanners.Contains(n))) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(RegisteredScenes))]
    public void Nothing_a_child_must_touch_rests_under_a_banner(string scene)
    {
        using var rig = new PlayRig();
        var watch = BannerWatch.Start(rig.Engine);
        if (Plays.TryGetValue(scene, out var play)) play(rig);
        else
        {
            rig.Open(scene);
            rig.Driver.Advance(6);
        }
        Assert.True(!watch.Faults.Any(), $"under a banner ({watch.Top}, {watch.Bottom}):\n" + string.Join("\n", watch.Faults));
    }
}
