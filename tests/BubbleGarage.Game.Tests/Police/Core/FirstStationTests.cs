/*
 * Checks the first police station from the mud to its hand-over, once by playing it through and
 * twice by setting its progress meters directly. The phases run MudDone, DrumReady, GrassStarted,
 * GrassDone, and the chain's history shows which were reached and in what order. Tests that touch
 * ModeTwoFirstScene.Instance open the job and wait for the mud tool first, so the station is
 * running when its meters are changed.
 */
using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The mud and grass station: its phases in order, each once, and its hand-over.</summary>
public sealed class FirstStationTests
{
    [Fact]
    public void A_child_washes_the_mud_taps_the_drum_takes_the_grass_off_and_the_door_station_shows()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        PoliceFirstPlay.Play(f);
        var history = f.Chain.History.ToList();
        Assert.True(history.IndexOf(ModeTwoFirstScene.MudDone) < history.IndexOf(ModeTwoFirstScene.DrumReady));
        Assert.True(history.IndexOf(ModeTwoFirstScene.DrumReady) < history.IndexOf(ModeTwoFirstScene.GrassStarted));
        Assert.True(history.IndexOf(ModeTwoFirstScene.GrassStarted) < history.IndexOf(ModeTwoFirstScene.GrassDone));
        Assert.Equal(1, history.Count(s => s == ModeTwoFirstScene.GrassDone));
        // Accepts either sign of the hand-over: the door station on screen, or the first station
        // marked complete.
        Assert.True(f.Driver.IsActive("DoorScene") || f.Chain.HasCompleted(PoliceStations.MudAndGrass));
        Assert.False(f.Driver.IsActive(FirstStationBuilder.Name));
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void The_tyres_stand_clear_of_the_bottom_banner_and_their_mud_washes_off_with_the_mud()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        f.WaitFor("MudTool");
        var st = ModeTwoFirstScene.Instance!;
        // Screen y grows upwards, so a tyre is clear when its lowest edge is at or above the
        // banner's top edge.
        var banner = AdOverlayLayout.For(f.Engine.ScreenWidth, f.Engine.ScreenHeight).BottomBanner;
        foreach (var tyre in new[] { "FirstScene/police_car/wheel_rear", "FirstScene/police_car/wheel_front" })
        {
            var area = HitAreas.ScreenRect(f.Driver.Find(tyre));
            Assert.True(area.yMin >= banner.yMax, $"{tyre} reaches {area.yMin:0} px, under the banner's top at {banner.yMax:0}");
        }
        Assert.Equal(2, st.wheelMud.Length);
        // The clods must be seen first, or finding them gone later would prove nothing.
        Assert.All(st.wheelMud, clod => Assert.True(clod!.gameObject.activeInHierarchy));

        // A mud meter at 0.85 is enough to finish the phase, so no rubbing is needed to bring the
        // drum.
        st.First_EraseProgress!.currentProgress = 0.85f;
        f.WaitForStep(ModeTwoFirstScene.DrumReady, 8);
        Assert.All(st.wheelMud, clod => Assert.False(clod!.gameObject.activeInHierarchy));   // washed off with the mud
    }

    [Fact]
    public void The_grass_waits_for_the_drum_and_a_clean_meter_finishes_its_phase_in_that_frame_with_a_full_bar()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        f.WaitFor("MudTool");
        var st = ModeTwoFirstScene.Instance!;
        st.Second_EraseProgress!.currentProgress = 1;   // the grass rubbed before its turn
        st.First_EraseProgress!.currentProgress = 0.85f;
        // One frame must both end the mud phase and record MudDone; waiting longer here would hide
        // a late finish.
        f.Frame();
        Assert.False(st.First);
        Assert.Equal(0.85f, st.Barfillamount!.fillAmount, 2);   // the bar showed the meter before the finish began
        Assert.Contains(ModeTwoFirstScene.MudDone, f.Chain.History);
        f.WaitForStep(ModeTwoFirstScene.DrumReady, 8);
        // Leaves two seconds in which the full grass meter could wrongly finish its phase while
        // the drum is still untapped.
        f.Driver.Advance(2);
        Assert.DoesNotContain(ModeTwoFirstScene.GrassDone, f.Chain.History);
        Assert.False(f.Driver.IsActive("Grasstool"));

        f.Driver.Tap("DrumParent");
        f.WaitForStep(ModeTwoFirstScene.GrassStarted, 8);
        // The meter has stood at 1 since the start, so a single frame after GrassStarted is enough
        // for GrassDone.
        f.Frame();
        Assert.Contains(ModeTwoFirstScene.GrassDone, f.Chain.History);   // now the clean grass counts
        // The interstitial belongs to the hand-over, so the ad calls are read only once the
        // station is complete.
        f.RunUntil(() => f.Chain.HasCompleted(PoliceStations.MudAndGrass), 8, "the first station to hand over");
        Assert.Contains("ShowAdmobInterstitial", f.Ads.Calls);
    }
}
