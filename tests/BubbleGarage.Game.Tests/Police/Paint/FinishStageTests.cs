/*
 * Opens the job at its finishing station through PaintRig and checks what it shows and how it
 * answers repeated input. Stored choices are written before OpenAt, because the station is
 * expected to show them on entry. The later tests either act at once on the side light buttons or
 * let PolicePaintPlay.ToNextButton play up to the Next button.
 */
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>What can go wrong at the finishing station: stored choices, the once-only side light, Next pressed twice.</summary>
public sealed class FinishStageTests
{
    /// <summary>
    /// The first three numbers are stored and the last three are the indexes that must show. An
    /// index outside its array, negative or past the end, falls back to 0, as does a choice with
    /// nothing stored: light 3 with three lights shows light 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 2, 3, 1)]
    [InlineData(1, 5, 2, 1, 5, 2)]
    [InlineData(3, 6, 3, 0, 0, 0)]        // one past each array
    [InlineData(-1, -4, -1, 0, 0, 0)]
    [InlineData(null, null, null, 0, 0, 0)]  // never chosen
    public void Entering_at_the_finish_shows_the_stored_bumper_paint_and_light(int? bumper, int? paint, int? light, int shownBumper, int shownPaint, int shownLight)
    {
        using var rig = new PaintRig();
        if (bumper is { } b) Settings.SetInt(StoredKeys.SecondBubmperID, b);
        if (paint is { } p) Settings.SetInt(StoredKeys.SecondPaintingID, p);
        if (light is { } l) Settings.SetInt(StoredKeys.SecondtraficLightID, l);
        rig.OpenAt(PolicePaintPlay.FinishStation);
        var final = rig.Final;

        Assert.Same(final.BubmperSprite[shownBumper], final.BubmperParent!.sprite);
        Assert.Same(final.PaintColors[shownPaint], final.BodyPaint!.sprite);
        Assert.Same(final.FrontDoorColors[shownPaint], final.FrontDoorPaint!.sprite);
        // Compares the whole row of lights, so exactly the chosen one may be on. For light 1 of
        // three the expected pattern is off, on, off.
        Assert.Equal(Enumerable.Range(0, final.PoliceLights.Length).Select(i => i == shownLight), final.PoliceLights.Select(g => g!.activeSelf));
        rig.WaitFor("SideLightSpriteChange(0)", 3);   // the station plays on
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void The_drill_and_the_tyres_keep_clear_of_the_corner_buttons_all_through_the_tyre_change()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.FinishStation);
        var hud = new[] { "Home", "SoundPopup", "lockbt" }.Select(b => rig.Driver.Find(b)).ToList();
        // Passing under a button on the way (a wheel rolling off) is fine; what waits there, even briefly, is not.
        var under = new Dictionary<string, int>();
        // Look runs at the end of each frame and counts how many frames in a row a part overlaps a
        // button; a frame without overlap sets the count back to 0. The twelfth frame, about 0.2
        // s, reports the pair, and testing for exactly 12 reports a long stay once. Eleven frames
        // followed by a clear one report nothing.
        var covered = new List<string>();
        void Look()
        {
            foreach (var name in new[] { "drillMachine", TyreChangeClip.Drill, "wheel_front", TyreChangeClip.NewTyre })
                foreach (var button in hud.Where(b => b.activeInHierarchy))
                {
                    var key = $"{name} under {button.name}";
                    var over = rig.Driver.IsActive(name) && HitAreas.ScreenRect(rig.Driver.Find(name)).Overlaps(HitAreas.ScreenRect(button));
                    under[key] = over ? under.GetValueOrDefault(key) + 1 : 0;
                    if (under[key] == 12) covered.Add($"{key} from {rig.GameSeconds - 0.2:0.00} s");
                }
        }
        rig.Engine.FrameEnded += Look;
        PolicePaintPlay.ToNextButton(rig);
        rig.Engine.FrameEnded -= Look;
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    [Fact]
    public void The_side_light_is_chosen_once_and_brings_the_drill()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.FinishStation);
        rig.WaitFor("SideLightSpriteChange(2)", 3);
        rig.Driver.Tap("SideLightSpriteChange(2)");
        rig.Driver.Tap("SideLightSpriteChange(0)");   // a second finger's worth, before the buttons go
        // Calls the method directly as well, so the choice must be guarded in the station itself
        // and not just by the buttons going away. The first pick, 2, has to stand against both
        // later ones.
        rig.Final.SideLightSpriteChange(1);

        Assert.Same(rig.Final.SideLightSprite[2], rig.Final.SideLight!.sprite);
        Assert.True(rig.Final.SideLight.gameObject.activeSelf);
        Assert.False(rig.Driver.IsActive("drillMachine"));
        // The drill is still hidden right after the pick and must have replaced the side light
        // choices 1.1 s later.
        rig.Driver.Advance(1.1f);
        Assert.True(rig.Driver.IsActive("drillMachine"));
        Assert.False(rig.Driver.IsActive("SideLightselection"));
    }

    /// <summary>
    /// Fixes what two presses 0.4 s apart do. Each adds one to the finished jobs at once, taking
    /// the stored 3 to 5 before the station is done, and each sends its own end event. The finale
    /// must still end in one settled state, with the next scene showing and the button gone.
    /// </summary>
    [Fact]
    public void Next_pressed_twice_runs_the_finale_twice_and_counts_the_job_twice()
    {
        using var rig = new PaintRig();
        Settings.SetInt(StoredKeys.LevelComplete, 3);
        rig.OpenAt(PolicePaintPlay.FinishStation);
        PolicePaintPlay.ToNextButton(rig);
        rig.Driver.Tap("NextButton");
        rig.Driver.Advance(0.4f);
        rig.Driver.Tap("NextButton");
        Assert.Equal(5, Settings.GetInt(StoredKeys.LevelComplete));
        Assert.False(rig.Final.IsDone);

        rig.Driver.Advance(8.5f);
        Assert.True(rig.Final.IsDone);
        Assert.True(rig.Driver.IsActive("NextScene"));
        Assert.False(rig.Driver.IsActive("NextButton"));
        Assert.Equal(2, rig.Ads.Events.Count(e => e == Jobs.Police.Paint.ModeTwoFinalScene.EndEvent));
        // Either sound will do, since the siren may still be playing or may already have given way
        // to the loop when the check falls.
        Assert.True(rig.Final.SirenAudio!.isPlaying || rig.Final.loopsound!.isPlaying);
        Assert.True(rig.Final.loopsound!.loop);
        // The test stores no light choice, so index 0 is the light expected to show and flash.
        Assert.True(rig.Final.PoliceLights[0]!.GetComponent<Jobs.Police.Paint.TraficLightAnim>()!.enabled);   // the chosen light flashes
        Assert.False(rig.Final.PoliceLights[1]!.activeSelf);
        Assert.Empty(rig.ErrorLines);
    }
}
