/*
 * Checks that what is heard from a source follows the level and the switch of the bus it belongs
 * to. The theory opens each listed scene in a PlayRig, changes levels and then switches through
 * SoundManager and ParentSettings, and advances the rig after each change before reading the
 * sources. The fact sets bus volumes directly and watches one source that moves between buses.
 */
using BubbleGarage.Audio;
using BubbleGarage.Parents;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Audio;

public sealed class SoundLevelsTests
{
    public static readonly string[] SceneList =
    [
        SceneNames.MainMenu, SceneNames.Selection, SceneNames.ClassicMenu, SceneNames.GamePlay,
        SceneNames.Level_1_Wash, SceneNames.Level_2_Repair, SceneNames.Level_3_Tyre, SceneNames.Level_4_Engine,
        SceneNames.MainScene, SceneNames.MainScene2,
    ];

    public static TheoryData<string> Scenes => new(SceneList);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_effect_and_voice_in_the_scene_follows_the_grown_ups_levels_and_switches(string scene)
    {
        using var rig = new PlayRig();
        GameScenes.OpenNow(rig.Engine, scene);
        rig.Driver.Advance(2);
        SoundManager.SoundVolume = 0.3f;
        ParentSettings.VoiceVolume = 0.5f;
        rig.Driver.Advance(0.1f);

        var sources = EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true);
        Assert.Contains(sources, s => s.bus == AudioBus.Effects);
        // A muted source is left out because volume times level does not describe what it sounds
        // like.
        foreach (var s in sources.Where(s => !s.mute))
        {
            // An effects source with volume 0.8 must be heard at 0.8 × 0.3 = 0.24; other buses
            // were not changed, so their factor is 1.
            var level = s.bus switch { AudioBus.Effects => 0.3f, AudioBus.Voice => 0.5f, _ => 1f };
            Assert.Equal(s.volume * level, s.audibleVolume, 4);
        }
        // The classic voice prompts are voice, not effects: the voice level reaches them.
        if (SoundManager_Carwash.instance is { } carwash && carwash && carwash.voiceOverSource is { } voice)
            Assert.Equal(AudioBus.Voice, voice.bus);

        SoundManager.Sound = false;
        ParentSettings.Voice = false;
        rig.Driver.Advance(0.1f);
        // The sources were gathered before the switches changed, so the bare s check drops entries
        // that are no longer live.
        foreach (var s in sources.Where(s => s && s.bus != AudioBus.Music))
            Assert.True(s.audibleVolume == 0, $"'{s.name}' in {scene} still sounds with sound and voice off");

        // The scene's music is music: turning effects off leaves it alone.
        var music = SoundManager.Instance is { } sm && sm && sm.GetComponent<MusicDirector>() is { } d ? d.CurrentSource : null;
        // Scenes without a MusicDirector or a current track have nothing to check here and pass.
        if (music is { } m && m) Assert.Equal(AudioBus.Music, m.bus);
    }

    [Fact]
    public void A_voice_over_on_the_page_turn_source_follows_the_voice_level_and_the_page_turn_the_sound_level()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        f.Engine.Audio.SetBusVolume(AudioBus.Effects, 0.2f);
        f.Engine.Audio.SetBusVolume(AudioBus.Voice, 0.7f);
        // Voice-over and page turn share the pageTurn source, so each call has to put it on its
        // own bus: 0.7 is heard first, then 0.2.
        m.PlayVoiceOver(f.Clip("voice"));
        Assert.Equal(0.7f, m.pageTurn!.audibleVolume, 4);
        m.PageTurn();
        Assert.Equal(0.2f, m.pageTurn.audibleVolume, 4);
    }
}
