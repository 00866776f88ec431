/*
 * Checks the sound, music and vibration switches, the volume sliders and the links of the settings
 * panel, along with the sound popup of the car service scene and the classic settings popup. The
 * tests work a switch by tapping it or by calling its method, then compare three things that must
 * agree: the stored key, the audio source or haptics, and the picture shown. The main panel stores
 * 0 for off, while the classic popup stores 1 for off, so the expected numbers differ between
 * them. Small scenes registered inside a test hold just the objects that test needs.
 */
using BubbleGarage.Audio;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class SettingsPanelTests
{
    [Fact]
    public void Walking_the_menu_panel_switches_sound_music_and_vibration_as_a_parent_expects()
    {
        using var f = new ShellFixture();
        f.Open(SceneNames.MainMenu);
        // Must follow the opening of the menu, since it throws when there is no sound manager yet.
        var sm = f.SoundWithClips();
        var d = f.Driver;
        d.Tap("OpenSettings");
        d.Advance(0.5f);
        Assert.True(d.IsActive("soundOn") && !d.IsActive("soundOff"));

        d.Tap("SetSound");                       // off: the click of this very tap is already silent
        Assert.Equal(0, Settings.GetInt(StoredKeys.Sound));
        Assert.True(sm.click!.mute);
        Assert.False(sm.click.isPlaying);
        Assert.True(d.IsActive("soundOff") && !d.IsActive("soundOn"));
        d.Tap("SetSound");                       // on again: the click is heard
        Assert.False(sm.click.mute);
        Assert.True(sm.click.isPlaying);

        // Lets the music run well past 0.1 s, so that the check on its time below can tell a
        // restart from a track that merely resumed.
        d.Advance(2);
        d.Tap("SetMusic");
        Assert.True(sm.music!.mute);
        Assert.True(d.IsActive("musicOff"));
        d.Advance(1);
        d.Tap("SetMusic");
        Assert.False(sm.music.mute);
        Assert.InRange(sm.music.time, 0f, 0.1f);   // the track starts again from its beginning
        Assert.True(d.IsActive("musicOn"));

        // Counted before the tap, so the total of one more below shows that switching off gives no
        // pulse of its own and that the direct call gives one with vibration off.
        var pulses = f.Haptics.Pulses.Count;
        d.Tap("SetVibration");
        Assert.Equal(0, Settings.GetInt(StoredKeys.Vibration));
        Assert.Equal(0, f.Haptics.Vibrations);
        HapticFeedback.HeavyImpact();              // pulses never ask the switch
        Assert.Equal(pulses + 1, f.Haptics.Pulses.Count);
        Assert.True(d.IsActive("vibrationOff"));   // the switch shows it is off
        Assert.False(d.IsActive("vibrationOn"));

        d.Tap("RateUs");
        d.Tap("PrivacyPolicy");
        Assert.Equal(new[]
        {
            "https://play.google.com/store/apps/details?id=com.bubblegarage.game",
            "https://bubblegarage.example/privacy?app=com.bubblegarage.game",
        }, f.Links.Opened);

        d.Tap("CloseSettings");
        Assert.False(d.IsActive("SettingPanel"));
        Assert.Equal(SceneNames.MainMenu, d.Scene);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void The_volume_sliders_start_at_the_stored_volumes_clamped_and_move_the_manager()
    {
        using var f = new ShellFixture();
        f.Open(SceneNames.MainMenu);                        // brings the sound manager, as the splash would
        // Both volumes are stored before Selection opens, so its panel has to read them: 7.5 is
        // shown as 1 and 0.3 stays as it is.
        Settings.SetFloat(StoredKeys.SoundVolume, 7.5f);   // a value no slider can show
        Settings.SetFloat(StoredKeys.MusicVolume, 0.3f);
        f.Open(SceneNames.Selection);
        var popup = EngineObject.FindObjectOfType<SettingsPopup>()!;
        popup.OpenSettings();
        f.Host.Frame();
        var panel = EngineObject.FindObjectOfType<SettingPanel>()!;
        Assert.Equal(1f, panel.soundSlider!.value);
        Assert.Equal(0.3f, panel.musicSlider!.value, 4);   // the grown-up's level: no screen writes over it

        // The menu's share still applies in this scene: 0.8 is stored as chosen but heard as 0.8
        // times 0.64, which is 0.512.
        panel.SetMusicVolume(0.8f);
        Assert.Equal(0.8f * SoundManager.MusicFactor * MainMenu.MenuMusicVolume, SoundManager.Instance!.music!.volume, 4);
        Assert.Equal(0.8f, Settings.GetFloat(StoredKeys.MusicVolume), 4);
        // Moving the slider itself must reach the store too, not only a call to SetMusicVolume.
        panel.musicSlider.value = 0.25f;
        Assert.Equal(0.25f, Settings.GetFloat(StoredKeys.MusicVolume), 4);
        // NaN goes in first, so the final 1 shows both that it does not stick and that 3 is cut to
        // the top of the range.
        panel.SetSoundVolume(float.NaN);
        panel.SetSoundVolume(3);
        Assert.Equal(1f, Settings.GetFloat(StoredKeys.SoundVolume));
    }

    /// <summary>
    /// The characters &amp; = and / become %26, %3D and %2F while dots stay, so the whole
    /// identifier remains the value of id and adds no parameter or path.
    /// </summary>
    [Fact]
    public void A_store_address_is_built_from_an_escaped_identifier_so_it_cannot_point_elsewhere()
    {
        Assert.Equal("https://play.google.com/store/apps/details?id=a.b%26x%3D1%2F..%2F",
            ShellLinks.StorePage("a.b&x=1/../"));
    }

    [Fact]
    public void The_sound_popup_freezes_the_scene_once_however_often_it_opens_and_releases_what_still_exists()
    {
        using var f = new ShellFixture();
        GameObject popupObject = null!, gone = null!;
        BoxCollider2D kept = null!, offBefore = null!;
        // Three colliders cover the cases: one that lives on, one destroyed while the popup is
        // open, and one that was already off and must stay off.
        f.Engine.Scenes.Register(SceneNames.MainScene, () =>
        {
            kept = new GameObject("tool").AddComponent<BoxCollider2D>();
            gone = new GameObject("part");
            gone.AddComponent<BoxCollider2D>();
            offBefore = new GameObject("off").AddComponent<BoxCollider2D>();
            offBefore.enabled = false;
            popupObject = new GameObject("SoundPopup");
            popupObject.SetActive(false);
            popupObject.AddComponent<SoundONOFf>();
        });
        f.Open(SceneNames.MainScene);

        // Activating the object is what opens the popup the first time.
        popupObject.SetActive(true);
        f.Host.Frame();
        var popup = SoundONOFf.instance!;
        popup.OpenPopup();                     // again, without closing
        // The list holds the tool and the part. Collecting afresh on the second opening would find
        // them already disabled and lose them, and then closing could not turn the tool back on.
        Assert.Equal(2, popup.activeColliders.Count);
        Assert.False(kept.enabled);

        EngineObject.Destroy(gone);
        // Lets the destruction take effect, so ClosePopup meets a list entry whose collider no
        // longer exists.
        f.Host.Frame();
        popup.ClosePopup();
        Assert.True(kept.enabled);
        Assert.False(offBefore.enabled);
        Assert.Empty(popup.activeColliders);
    }

    [Fact]
    public void The_main_panel_sound_switch_also_drives_the_sound_popup_in_the_car_service_scene()
    {
        using var f = new ShellFixture();
        SettingPanel panel = null!;
        f.Engine.Scenes.Register(SceneNames.MainScene, () =>
        {
            // A manager without clips is enough, because only the switch states are read.
            SoundManagerBuilder.Create(_ => null);
            panel = new GameObject("SettingPanel").AddComponent<SettingPanel>();
            new GameObject("SoundPopup").AddComponent<SoundONOFf>();
        });
        f.Open(SceneNames.MainScene);
        Assert.True(SoundONOFf.instance!.val);

        // The panel and the popup each show a sound state, so the panel's switch has to change the
        // popup's val as well as the stored key.
        panel.SetSound();

        Assert.False(SoundONOFf.instance.val);
        Assert.Equal(0, Settings.GetInt(StoredKeys.Sound));
    }

    /// <summary>
    /// The key is inverted: 0 means sound is on, so a tap stores 1 and mutes, and a tap at 1 stores
    /// 0 and unmutes.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 0)]
    [InlineData(5, false, 5)]   // a value the popup does not know changes nothing
    public void The_classic_sound_switch_mutes_the_tagged_sources_and_flips_its_inverted_key(int stored, bool muted, int after)
    {
        using var f = new ShellFixture();
        AudioSource source = null!;
        SettingManager popup = null!;
        f.Engine.Scenes.Register("ClassicMenu", () =>
        {
            var sm = new GameObject("sounds") { tag = "sm" };
            source = sm.AddComponent<AudioSource>();
            popup = new GameObject("settingsPP").AddComponent<SettingManager>();
        });
        // The scene opens with 0, or 5 in the unknown case, and the tested value is written
        // afterwards. The switch must therefore read the key at the tap: going by the 0 from
        // opening, the second case would end muted with 1.
        Settings.SetInt(StoredKeys.SoundOn, stored == 5 ? 5 : 0);
        f.Open("ClassicMenu");
        Settings.SetInt(StoredKeys.SoundOn, stored);

        popup.SoundOn();

        Assert.Equal(muted, source.mute);
        Assert.Equal(after, Settings.GetInt(StoredKeys.SoundOn));
    }

    [Fact]
    public void The_classic_vibration_switch_vibrates_once_and_flips_its_picture()
    {
        using var f = new ShellFixture();
        SettingManager popup = null!;
        Image image = null!;
        f.Engine.Scenes.Register("ClassicMenu", () =>
        {
            popup = new GameObject("settingsPP").AddComponent<SettingManager>();
            // The picture sits on the same object as the button, so the sprite the popup swaps can
            // be read from this image by name.
            var b = new GameObject("vibrationBTN", new RectTransform());
            image = b.AddComponent<Image>();
            popup.vibrationBTN = b.AddComponent<Button>();
            var p = BubbleGarage.Platform.Art.ArtLibrary.Placeholder;
            popup.On = new BubbleGarage.Platform.Rendering.Sprite(p.texture, p.rect, p.pivotNormalized, 100, "on");
            popup.Off = new BubbleGarage.Platform.Rendering.Sprite(p.texture, p.rect, p.pivotNormalized, 100, "off");
        });
        f.Open("ClassicMenu");

        // No key is stored yet, which counts as on, so the first call turns vibration off and
        // stores 1.
        popup.VibrationOn();
        Assert.Equal("off", image.sprite!.name);
        Assert.Equal(1, Settings.GetInt(StoredKeys.vibrationOn));
        popup.VibrationOn();
        Assert.Equal("on", image.sprite!.name);
        Assert.Equal(0, Settings.GetInt(StoredKeys.vibrationOn));
        // One vibration for each call, the one that switches off included, unlike the main panel,
        // which stays still when switched off.
        Assert.Equal(2, f.Haptics.Vibrations);
    }
}
