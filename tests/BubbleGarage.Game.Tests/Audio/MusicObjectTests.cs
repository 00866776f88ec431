/*
 * Checks that the two music objects outlive scene changes and stay single. The first scene creates
 * both, an empty scene follows, and the first is opened again with a builder that makes a second
 * pair, which must give way to the running one.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Game.Tests.Audio;

public class MusicObjectTests
{
    [Fact]
    public void Music_objects_survive_scene_loads_and_a_copy_brought_back_by_the_scene_goes()
    {
        using var f = new AudioFixture();
        BGM bgm = null!, bgmAgain = null!;
        BGSound bg = null!, bgAgain = null!;
        f.Open("MainMenu", () =>
        {
            bgm = MusicObjectBuilder.CreateBGM(f.Clip("music/classic.wav"));
            bg = MusicObjectBuilder.CreateBGSound(f.Clip("music/jobs.wav"));
        });
        Assert.Same(bg, BGSound.Instance);
        f.Host.Advance(0.5f);

        f.Open("Selection", () => { });
        // Registers the same scene name with a new builder, so the copies are kept in separate
        // variables and can be told from the originals.
        f.Open("MainMenu", () =>
        {
            bgmAgain = MusicObjectBuilder.CreateBGM(f.Clip("music/classic.wav"));
            bgAgain = MusicObjectBuilder.CreateBGSound(f.Clip("music/jobs.wav"));
        });
        f.Host.Frame();

        Assert.False(bgm.IsDestroyed);
        Assert.False(bg.IsDestroyed);
        Assert.True(bgmAgain.IsDestroyed);
        Assert.True(bgAgain.IsDestroyed);
        Assert.Same(bg, BGSound.Instance);
        Assert.Equal(2, f.Engine.Audio.voiceCount);   // each track once
        // Half a second was played before the scenes changed, so a time above 0.4 shows that the
        // track ran on; a restarted one would be near zero.
        Assert.True(bgm.GetComponent<AudioSource>()!.time > 0.4f, "the running track was cut");
        Assert.True(bg.GetComponent<AudioSource>()!.time > 0.4f, "the running track was cut");
    }
}
