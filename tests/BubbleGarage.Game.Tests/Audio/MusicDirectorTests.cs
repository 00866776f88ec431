/*
 * Tests which music loop is heard as scenes change and how the stored switches act on it. Each
 * test creates the SoundManager inside the first scene, then opens further scenes by name and
 * looks at the audio sources that are playing. The fixture caches its clips by path, which is what
 * lets the tests identify a loop by comparing clip references.
 */
using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

public class MusicDirectorTests
{
    /// <summary>
    /// Counts sources by isPlaying, so a muted source that is still running is included.
    /// </summary>
    static List<AudioSource> Sounding(AudioFixture f) =>
        EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.isPlaying).ToList();

    /// <summary>The one music source heard now; fails when none or two play.</summary>
    static AudioSource Heard(AudioFixture f) => Assert.Single(Sounding(f));

    [Fact]
    public void Each_scene_plays_its_own_loop_and_a_loop_shared_by_two_scenes_runs_on()
    {
        // The walk below takes about six seconds, so a 20-second clip never wraps and its time can
        // only fall if the loop is restarted.
        using var f = new AudioFixture { ClipSeconds = 20 };
        SoundManager m = null!;
        f.Open(SceneNames.MainMenu, () => m = SoundManagerBuilder.Create(f.Load));
        f.Host.Frame();
        var director = m.GetComponent<MusicDirector>()!;
        Assert.Same(f.Clip(SoundBankCatalogue.MenuMusic), Heard(f).clip);

        // Neighbouring entries with the same music test that a loop runs on; the others test the
        // switch, including a return to the job loop after the menu tune.
        var walk = new (string scene, string music)[]
        {
            (SceneNames.Selection, SoundBankCatalogue.MenuMusic),
            (SceneNames.ClassicMenu, SoundBankCatalogue.ClassicMusic),
            (SceneNames.Level_1_Wash, SoundBankCatalogue.ClassicMusic),
            (SceneNames.Level_2_Repair, SoundBankCatalogue.ClassicMusic),
            (SceneNames.Level_3_Tyre, SoundBankCatalogue.ClassicMusic),
            (SceneNames.Level_4_Engine, SoundBankCatalogue.ClassicMusic),
            (SceneNames.MainScene, SoundBankCatalogue.JobMusic),
            (SceneNames.MainScene2, SoundBankCatalogue.JobMusic),
            (SceneNames.GamePlay, SoundBankCatalogue.MenuMusic),
            (SceneNames.MainScene, SoundBankCatalogue.JobMusic),
            (SceneNames.MainMenu, SoundBankCatalogue.MenuMusic),
        };
        string? before = null;
        var time = 0f;
        foreach (var (scene, music) in walk)
        {
            f.Open(scene, () => { });
            f.Host.Advance(0.5f);
            var heard = Heard(f);
            Assert.True(ReferenceEquals(f.Clip(music), heard.clip), $"{scene} plays {heard.clip?.name}, not {music}");
            // Checked only when the previous step of the walk had the same music. From ClassicMenu
            // to Level_1_Wash, for example, the time must be greater than the one noted half a
            // second before.
            if (before == music) Assert.True(heard.time > time, $"{scene}: the loop started again");
            before = music;
            time = heard.time;
        }
        Assert.Equal(MusicTrack.Menu, director.Current);
    }

    [Fact]
    public void The_job_loop_plays_on_BGSound_and_the_classic_loop_on_the_object_the_classic_popup_switches()
    {
        using var f = new AudioFixture { ClipSeconds = 20 };
        f.Open(SceneNames.MainMenu, () => SoundManagerBuilder.Create(f.Load));
        f.Open(SceneNames.MainScene, () => { });
        Assert.NotNull(BGSound.Instance);
        Assert.Same(BGSound.Instance!.GetComponent<AudioSource>(), Heard(f));

        f.Open(SceneNames.Level_1_Wash, () => { });
        var classic = Heard(f);
        Assert.Equal(SettingManager.MusicTag, classic.gameObject.tag);
        // The classic popup finds its music by tag, so exactly one object may carry the tag and it
        // must be the one heard.
        Assert.Same(classic, Assert.Single(GameObject.FindGameObjectsWithTag(SettingManager.MusicTag)).GetComponent<AudioSource>());
    }

    [Fact]
    public void The_music_switches_reach_the_loop_of_the_scene()
    {
        using var f = new AudioFixture { ClipSeconds = 20 };
        SoundManager m = null!;
        f.Open(SceneNames.MainMenu, () => m = SoundManagerBuilder.Create(f.Load));
        Settings.SetInt(StoredKeys.Music, 0);

        // The switch was stored before this scene opens, so the job source has to pick it up on
        // the change of scene.
        f.Open(SceneNames.MainScene, () => { });
        var job = BGSound.Instance!.GetComponent<AudioSource>()!;
        Assert.True(job.mute);
        var quenda = SoundManagerQuendaBuilder.Create(f.Load);
        // Passing true turns the music on, despite the method's name: the source is no longer
        // muted afterwards.
        quenda.MusicOff(true);
        Assert.False(job.mute);

        // The classic popup's own key says off: the loop's source stays off until the popup turns it on.
        Settings.SetInt(StoredKeys.MusicOn, 1);
        // This key is inverted: 1 means off, and 0, set below, lets the loop play again in the
        // next scene.
        f.Open(SceneNames.Level_1_Wash, () => { });
        Assert.Empty(Sounding(f));
        Settings.SetInt(StoredKeys.MusicOn, 0);
        f.Open(SceneNames.Level_2_Repair, () => { });
        var classic = Heard(f);
        Assert.Same(f.Clip(SoundBankCatalogue.ClassicMusic), classic.clip);

        // The music volume and the restart of the menu's switch apply to the loop now heard, not the menu tune.
        m.SetMusicVolume(0.4f);
        // The requested 0.4 reaches the source as 0.32, that is, multiplied by 0.8.
        Assert.Equal(0.32f, classic.volume, 3);
        // Lets the loop run well past 0.1 seconds, so that the time check below can tell a restart
        // from a loop left alone.
        f.Host.Advance(1);
        m.SetMusic();
        Assert.Same(classic, Heard(f));
        Assert.True(classic.time < 0.1f);
        // Restarting must not wake the menu tune's own source, or two loops would sound at once.
        Assert.False(m.music!.isPlaying);
    }
}
