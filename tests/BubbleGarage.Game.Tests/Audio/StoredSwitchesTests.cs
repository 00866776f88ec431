/*
 * Plays through the real settings screens and checks that stored switches reach both the audio
 * sources and the pictures on the buttons. The level panel swaps the sprite on one button per
 * switch, while the main menu shows one object of an on/off pair and has volume sliders. The first
 * test runs two PlayRig instances on one data folder to act out a restart. The second writes
 * Settings before the menu opens and checks what the panel shows.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

/// <summary>What a child or parent switched off stays off from scene to scene and after a restart, and every switch shows it.</summary>
public sealed class StoredSwitchesTests
{
    /// <summary>
    /// Looks the sources up by tag at call time, so the same check serves whichever level is open.
    /// </summary>
    static bool AllSoundsMuted() =>
        GameObject.FindGameObjectsWithTag(SettingManager.SoundTag).SelectMany(go => go.GetComponents<AudioSource>()).All(s => s.mute);

    static Sprite? Picture(PlayRig f, string button) => f.Driver.Find(button).GetComponent<Image>()!.sprite;

    [Fact]
    public void Classic_sound_music_and_vibration_switched_off_stay_off_through_the_levels_and_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("bg-switches").FullName;
        try
        {
            using (var f = new PlayRig(data))
            {
                f.Open(SceneNames.Level_1_Wash);
                f.Driver.Advance(0.5f);
                f.Driver.Tap("SettingsBTN");
                f.Driver.Advance(0.5f);
                // Taken before any tap, as the reference for what a switch looks like when it is
                // on.
                var on = Picture(f, "SoundOn");
                foreach (var name in new[] { "SoundOn", "MusicOn", "VibrationOn" })
                {
                    f.Driver.Tap(name);
                    Assert.NotSame(on, Picture(f, name));   // the switch shows it is off at once
                }
                Assert.True(AllSoundsMuted());
                // Here a stored 1 goes with muted sound, the opposite of StoredKeys.Sound, where 0
                // is off. Mixing up the two keys would invert the switch.
                Assert.Equal(1, Settings.GetInt(StoredKeys.SoundOn));
                f.Driver.Tap("TurnOffPP");

                f.Open(SceneNames.Level_2_Repair);
                f.Driver.Advance(0.5f);
                Assert.True(AllSoundsMuted());
                // Writes the settings to the data folder before this rig is disposed, so the next
                // rig can read them.
                Settings.Save();
            }
            // A new rig on the same folder stands for a restart: whatever is still off must have
            // come from disk.
            using (var again = new PlayRig(data))
            {
                again.Open(SceneNames.Level_3_Tyre);
                again.Driver.Advance(0.5f);
                Assert.True(AllSoundsMuted());
                again.Driver.Tap("SettingsBTN");
                again.Driver.Advance(0.5f);
                var off = Picture(again, "SoundOn");
                Assert.Same(off, Picture(again, "MusicOn"));
                Assert.Same(off, Picture(again, "VibrationOn"));
                Assert.NotNull(off);
                // Three equal sprites could also mean that all the switches show on, so the
                // sprite's name has to settle which state it is.
                Assert.Contains("off", off!.name, StringComparison.OrdinalIgnoreCase);
            }
        }
        finally { Directory.Delete(data, true); }
    }

    [Fact]
    public void The_menus_settings_panel_shows_the_stored_switches_and_volumes_when_it_appears()
    {
        using var f = new PlayRig();
        // The sound switch is left unset, so the panel must show it as on by default next to two
        // that are stored as off.
        Settings.SetInt(StoredKeys.Music, 0);
        Settings.SetInt(StoredKeys.Vibration, 0);
        Settings.SetFloat(StoredKeys.MusicVolume, 0.3f);
        Settings.SetFloat(StoredKeys.SoundVolume, 0.6f);
        f.Open(SceneNames.MainMenu);
        f.Driver.Advance(0.5f);
        f.Driver.Tap("OpenSettings");
        // Lets the panel finish appearing before its objects are read.
        f.Driver.Advance(0.6f);
        Assert.True(f.Driver.IsActive("soundOn"));
        Assert.False(f.Driver.IsActive("musicOn"));
        Assert.True(f.Driver.IsActive("musicOff"));
        Assert.True(f.Driver.IsActive("vibrationOff"));
        Assert.False(f.Driver.IsActive("vibrationOn"));
        Assert.Equal(0.3f, f.Driver.Find("musicSlider").GetComponent<Slider>()!.value, 3);
        Assert.Equal(0.6f, f.Driver.Find("soundSlider").GetComponent<Slider>()!.value, 3);

        f.Driver.Tap("SetVibration");
        Assert.True(f.Driver.IsActive("vibrationOn"));
        Assert.True(SoundManagerSwitch(StoredKeys.Vibration));
    }

    /// <summary>
    /// Repeats the reading rule of the main switches: a missing key counts as on, and so does any
    /// non-zero value.
    /// </summary>
    static bool SoundManagerSwitch(string key) => Settings.GetInt(key, 1) != 0;
}
