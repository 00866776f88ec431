/*
 * Drives the main menu by taps to check the way into the parent corner and what its controls
 * store. Each test gets a new rig with the menu already open. Going in takes two steps in order:
 * AskForTheCorner leaves the gate showing, and PassTheGate answers the question that gate holds.
 * Results are read back from ParentSettings or Settings, so a switch has to reach the store and
 * not just change its look.
 */
using BubbleGarage.Parents;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Parents;

/// <summary>The parent corner on the main menu: only a grown-up who reads the gate's question gets in; its switches are stored.</summary>
public sealed class ParentCornerTests : IDisposable
{
    readonly PlayRig rig = new();
    bool everOpen;

    public ParentCornerTests()
    {
        rig.Open(SceneNames.MainMenu);
        // Looks after every frame and keeps everOpen true once set, so a corner that opens and
        // closes again within a long run is still noticed.
        rig.Engine.FrameEnded += () => everOpen |= CornerOpen;
    }

    public void Dispose() => rig.Dispose();

    GameDriver D => rig.Driver;
    bool CornerOpen => GameObject.Find("ParentCorner") != null;

    void AskForTheCorner()
    {
        D.Tap(ParentCornerBuilder.OpenerName);
        Assert.True(ParentalGate.IsOpen);
    }

    void PassTheGate() => GrownUp.PassGate(D);

    [Fact]
    public void Answering_the_gate_opens_the_corner()
    {
        AskForTheCorner();
        Assert.False(CornerOpen);
        PassTheGate();
        Assert.True(CornerOpen);
        Assert.False(ParentalGate.IsOpen);
    }

    [Fact]
    public void Holds_wrong_numbers_and_a_monkey_never_open_it()
    {
        AskForTheCorner();
        var gate = rig.Engine.Services.ParentalGate;
        // Holds the button for the first number asked for, so the hold alone is a right answer but
        // not yet a complete one.
        var right = D.Find(ParentalGate.AnswerName(gate.Question[0]));
        var at = HitAreas.ScreenRect(right).center;
        D.Press(at);
        D.Advance(10);   // a ten-second hold is one tap, when it ends
        D.Release(at);
        D.Frame();
        // The gate now expects Question[1]; any other number is wrong here and must shut it.
        D.Tap(ParentalGate.AnswerName(gate.Numbers.First(n => n != gate.Question[1])));
        Assert.False(ParentalGate.IsOpen);
        Assert.False(CornerOpen);

        // The fixed seed lets a failing run be repeated. The check after it reads everOpen, as
        // CornerOpen would tell only how the run ended.
        new Monkey(rig, seed: 18).Run(60);
        Assert.False(everOpen);
    }

    [Fact]
    public void Its_switches_are_stored_and_shown()
    {
        AskForTheCorner();
        PassTheGate();
        D.Tap("AdsOff");
        D.Tap("ReducedMotion");
        D.Tap("TapToRub");
        // The second tap steps on from the first one's choice, and the two together arrive at 20
        // minutes.
        D.Tap("PlayTime");
        D.Tap("PlayTime");
        Assert.True(ParentSettings.AdsOff);
        Assert.True(ParentSettings.ReducedMotion);
        Assert.True(ParentSettings.TapToRub);
        Assert.Equal(20, ParentSettings.PlayMinutes);
        Assert.Equal("20 min", D.Find("PlayTimeValue").GetComponent<BubbleGarage.Platform.UI.Text>()!.text);
        Assert.True(D.IsActive("AdsOff/On"));
        // Voice and sound start on, so one tap turns each off. The fallback of 1 makes a missing
        // Sound key fail the check instead of passing for 0.
        D.Tap("Voice");
        Assert.False(ParentSettings.Voice);
        D.Tap("SetSound");
        Assert.Equal(0, Settings.GetInt(StoredKeys.Sound, 1));
    }

    /// <summary>What a voice prompt in a classic level is heard at, as loud as its own volume is 1.</summary>
    float VoiceOverHeard()
    {
        D.LoadScene(SceneNames.Level_1_Wash);
        D.Advance(1);
        var voice = BubbleGarage.Audio.SoundManager_Carwash.instance!.voiceOverSource!;
        // Dividing by the source's own volume leaves only the factor the settings put on it. A
        // source at 0 counts as silent, since 0 / 0 would give NaN.
        var heard = voice.volume == 0 ? 0 : voice.audibleVolume / voice.volume;
        // Ends on a freshly loaded menu, which is why callers go through the gate again before the
        // next tap in the corner.
        D.LoadScene(SceneNames.MainMenu);
        D.Advance(1);
        return heard;
    }

    [Fact]
    public void The_voice_switch_and_volume_are_heard_on_the_voice_prompts()
    {
        AskForTheCorner();
        PassTheGate();
        D.Find("VoiceVolume").GetComponent<BubbleGarage.Platform.UI.Slider>()!.value = 0.4f;   // as a finger sets it
        D.Frame();
        Assert.Equal(0.4f, VoiceOverHeard(), 3);

        AskForTheCorner();
        PassTheGate();
        D.Tap("Voice");
        Assert.Equal(0f, VoiceOverHeard());

        AskForTheCorner();
        PassTheGate();
        // Voice is switched back on without touching the slider, so the 0.4 must have outlived the
        // time it was off.
        D.Tap("Voice");
        Assert.Equal(0.4f, VoiceOverHeard(), 3);
    }

    [Fact]
    public void Start_again_clears_progress_after_asking_and_keeps_the_grown_ups_settings()
    {
        // Six keys of progress come first, then three choices of the grown-up's; starting again
        // must tell the two groups apart.
        Settings.SetInt(StoredKeys.score, 90);
        Settings.SetInt("3", 1);
        Settings.SetInt(StoredKeys.SavedMode, 4);
        Settings.SetInt(StoredKeys.Mud_Scard, 1);
        Settings.SetInt(StoredKeys.UnlockItem("Gun", 3), 1);
        Settings.SetInt(StoredKeys.PaintingID, 2);
        ParentSettings.AdsOff = true;
        ParentSettings.PlayMinutes = 30;
        Settings.SetFloat(StoredKeys.SoundVolume, 0.4f);
        AskForTheCorner();
        PassTheGate();

        D.Tap("StartAgain");
        D.Tap("StartAgainNo");
        Assert.Equal(90, Settings.GetInt(StoredKeys.score));

        D.Tap("StartAgain");
        D.Tap("StartAgainYes");
        // Asks whether the keys are gone, because a key reset to 0 would still count as stored.
        foreach (var key in new[] { StoredKeys.score, "3", StoredKeys.SavedMode, StoredKeys.Mud_Scard, StoredKeys.UnlockItem("Gun", 3), StoredKeys.PaintingID })
            Assert.False(Settings.HasKey(key), key);
        Assert.True(ParentSettings.AdsOff);
        Assert.Equal(30, ParentSettings.PlayMinutes);
        Assert.Equal(0.4f, Settings.GetFloat(StoredKeys.SoundVolume, 1));
        Assert.True(CornerOpen);
    }

    [Fact]
    public void Reduced_motion_leaves_out_the_tap_sparkle_and_shakes()
    {
        D.Tap("OpenSettings");
        Assert.NotNull(GameObject.Find("TapSparkle"));
        // Gives the first sparkle time to go, or the null check after the next tap could find that
        // one.
        D.Advance(1);
        ParentSettings.ReducedMotion = true;
        D.Tap("CloseSettings");
        Assert.Null(GameObject.Find("TapSparkle"));

        var box = new GameObject("Box");
        // A default result means no shake was started. The same call with the setting off must
        // return something else, which shows the box can be shaken.
        Assert.Equal(default, Motion.Shake(box.transform, 20, 0.5f));
        Assert.False(Motion.SparklesAllowed(ShellArt.Sparkle));
        ParentSettings.ReducedMotion = false;
        Assert.NotEqual(default, Motion.Shake(box.transform, 20, 0.5f));
    }
}
