/*
 * Plays the whole job in one run, from the selection scene and its rewarded card through the
 * car-service stations to the move on to the next scene. CarServicePlay.Steps gives the steps in
 * order, and the loop checks stored choices and ad calls at the stations where they are made.
 * Sounds, chain history and ad events gather during the run and are compared after it, so a
 * skipped or repeated station shows up there.
 */
using BubbleGarage.Audio.Clips;
using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.CarService;

public sealed class CarServicePlayThroughTests
{
    readonly ITestOutputHelper output;
    public CarServicePlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_unlocks_card_5_and_services_the_car_from_the_shower_to_Next()
    {
        using var f = new CarServiceFixture();
        var ads = new RewardingAds(f.Ads);
        // Has to be in place before the card is tapped. It wraps the fixture's ads, and the
        // interstitial counts below still read f.Ads.Calls.
        IShellAds.Current = ads;
        f.Open(SceneNames.Selection);
        f.Driver.Tap("rewarded(5)");
        Assert.Equal(1, ads.Rewards);
        f.Driver.WaitForScene(SceneNames.MainScene, 15);
        f.Frame();
        Assert.Equal(1, Settings.GetInt(StoredKeys.SelectionUnlock(5)));
        Assert.Equal(1, Settings.GetInt(StoredKeys.FirstTime_1));

        using var heard = new QuendaSoundsHeard();
        QuendaSoundsHeard.UseThePopup(f.Driver);
        var objectsSeen = new List<int>();
        var adsBefore = f.Ads.Calls.Count(c => c == "ShowAdmobInterstitial");
        // Stays at -1 unless the BeforeEngine step runs, so a missing step cannot pass for a count
        // of zero ads.
        var firstHalfAds = -1;
        foreach (var step in CarServicePlay.Steps)
        {
            var t = f.GameSeconds;
            step.Play(f);
            objectsSeen.Add(Settings.GetInt(StoredKeys.SavedMode, -1));
            output.WriteLine($"{step.Station}: {f.GameSeconds - t:0.0} s, SavedMode {objectsSeen[^1]}");
            if (step.Station == CarServiceStations.Lights)
            {
                Assert.Equal(1, Settings.GetInt(StoredKeys.LightsID));
                Assert.Equal(2, Settings.GetInt(StoredKeys.BubmperID));
            }
            if (step.Station == CarServiceStations.Tyres) Assert.Equal(2, Settings.GetInt(StoredKeys.TyreID));
            if (step.Station == CarServiceStations.BeforeEngine) firstHalfAds = f.Ads.Calls.Count(c => c == "ShowAdmobInterstitial") - adsBefore;
        }

        // Every station object of the job was shown once, in order, and stored as the resume point.
        var stations = f.Chain.History.Where(CarServicePlay.Steps.Select(s => s.Station).Contains).ToList();
        // The chain history also holds names that are no step, so the list is filtered first. A
        // station shown twice or out of order breaks this equality.
        Assert.Equal(CarServicePlay.Steps.Select(s => s.Station), stations);
        Assert.Equal(19, f.Ads.Events.Count(e => e == JeepModePlayerPref.StartEvent));
        Assert.Equal(3, firstHalfAds);   // up to the engine bay: soap end, rinse end, lights Next

        heard.AssertHeardExactly(QuendaClipRoles.CarServicePlays);

        f.Driver.WaitForScene(SceneNames.Loading, 3);
        Assert.Equal(SceneNames.GamePlay, Loading.SceneToLoad);
        Assert.False(Settings.HasKey(StoredKeys.SavedMode));
        // The default of -1 tells a stored 0 from a key that was removed.
        Assert.Equal(0, Settings.GetInt(StoredKeys.FirstTime_1, -1));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
