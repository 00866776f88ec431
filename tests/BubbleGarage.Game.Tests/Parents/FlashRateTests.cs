using BubbleGarage.Parents;
using BubbleGarage.Parents.Album;
using BubbleGarage.Platform.Services;
using BubbleGarage.Plays;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Parents;

/// <summary>
/// Nothing in the game flashes more than three times a second, calm motion on or off: every job is played to
/// its end and the shell's scenes are toured with a <see cref="FlashMeter"/> watching everything drawn.
/// </summary>
public sealed class FlashRateTests(ITestOutputHelper output)
{
    public const double MostFlashesASecond = 3;

    static readonly Dictionary<string, Action<PlayRig>> Plays = new()
    {
        ["wash"] = r => WashPlay.Play(r),
        ["repair"] = r => new RepairPlay(r).Play(),
        ["tyre"] = r => { TyrePlay.Open(r); TyrePlay.Play(r); },
        ["engine"] = r => EnginePlay.Play(r),
        ["jeep"] = r =>
        {
            r.Open(SceneNames.GamePlay);
            JeepPlay.PlayFrom(r);
            JeepPlay.FinalNext(r);
            r.Driver.Advance(2);
        },
        ["car service"] = r => CarServicePlay.PlayAll(r),
        ["police"] = r =>
        {
            r.Open(SceneNames.MainScene2);
            PolicePlay.Stations(r);
            r.Driver.Advance(6);   // the finale's light goes on under the end panel
        },
        ["shell"] = ShellTour,
    };

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var play in Plays.Keys)
        {
            cases.Add(play, false);
            cases.Add(play, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_flashes_more_than_three_times_a_second(string play, bool calm)
    {
        using var rig = new PlayRig();
        ParentSettings.ReducedMotion = calm;
        using var meter = new FlashMeter(rig);
        Plays[play](rig);

        var flashing = meter.Flashing();
        foreach (var r in flashing.Where(r => r.Rate >= 1))
            output.WriteLine($"{r.Rate,4:0.0}/s  {r.Scene}: {r.Thing} (busiest second ending at {r.At:0.00} s)");
        var tooFast = flashing.Where(r => r.Rate > MostFlashesASecond).ToList();
        Assert.True(tooFast.Count == 0,
            $"{play}, calm motion {(calm ? "on" : "off")}: " + string.Join("; ", tooFast.Select(r => $"{r.Thing} in {r.Scene} flashes {r.Rate:0.0} times a second")));
    }

    /// <summary>The shell's scenes as a child and a grown-up pass through them: splash to menu, album, parent corner, selection, the classic menu, the fallback and the closing garage.</summary>
    static void ShellTour(PlayRig rig)
    {
        var d = rig.Driver;
        rig.Open(SceneNames.Splash);
        d.WaitForScene(SceneNames.MainMenu, 12);
        d.Advance(4);
        d.Tap(AlbumPageBuilder.OpenerName);
        d.Advance(3);
        rig.Open(SceneNames.MainMenu);
        d.Tap(ParentCornerBuilder.OpenerName);
        d.Advance(0.5f);
        GrownUp.PassGate(d);
        d.Advance(3);
        foreach (var scene in new[] { SceneNames.Selection, SceneNames.ClassicMenu, SceneNames.DefaultScene, SceneNames.Loading, ClosingGarageSceneBuilder.SceneName })
        {
            rig.Open(scene);
            d.Advance(5);
        }
    }
}
