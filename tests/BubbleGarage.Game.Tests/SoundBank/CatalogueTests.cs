/*
 * Holds three things in step: the paths listed in SoundBankCatalogue, the wav files committed
 * under assets/audio, and the recipes and voice prompts that generate them. The first tests
 * compare these sets in both directions, so adding or removing a clip means changing the
 * catalogue, the file and its generator together. The remaining tests pin the lookups that turn a
 * name or number into a path, including the null they give for input they don't know.
 */
using BubbleGarage.Audio.Clips;
using BubbleGarage.SoundBank.Recipes;
using BubbleGarage.SoundBank.Voice;

namespace BubbleGarage.Game.Tests.SoundBank;

public class CatalogueTests
{
    [Fact]
    public void Every_catalogue_path_is_a_committed_wav_that_the_platform_decodes()
    {
        var paths = SoundBankCatalogue.AllPaths.ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        foreach (var path in paths)
        {
            Assert.True(File.Exists(BankFiles.Full(path)), $"{path} is missing from assets/audio");
            var clip = BankFiles.Decode(path);
            Assert.True(clip.samples > 0, $"{path} is empty");
            Assert.Equal(44100, BankFiles.HeaderRate(path));
            var music = SoundBankCatalogue.MusicLoops.Contains(path);
            // Music loops must be stereo and every other clip mono.
            Assert.True(clip.channels == (music ? 2 : 1), $"{path} has {clip.channels} channels");
        }
    }

    [Fact]
    public void The_folder_holds_exactly_the_catalogue_and_stays_small()
    {
        // Separators are turned into forward slashes to match the catalogue's form on Windows too.
        // Both lists are sorted because the file system promises no order, and a stray file fails
        // the comparison just as a missing one does.
        var onDisk = Directory.EnumerateFiles(BankFiles.AudioRoot, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(BankFiles.AudioRoot, f).Replace('\\', '/')).Order().ToList();
        Assert.Equal(SoundBankCatalogue.AllPaths.Order().ToList(), onDisk);
        var bytes = onDisk.Sum(f => new FileInfo(BankFiles.Full(f)).Length);
        Assert.True(bytes < 21 * 1024 * 1024, $"assets/audio is {bytes / 1048576.0:0.0} MB");
    }

    [Fact]
    public void The_generator_renders_every_catalogue_clip_except_the_spoken_prompts()
    {
        var rendered = SoundBankRecipes.All().Select(r => r.Path).Order().ToList();
        // Spoken prompts come from VoicePrompts instead of a recipe, so they are taken out here
        // and compared on their own below, in order. Except also drops duplicates, so two recipes
        // writing one path would fail.
        var expected = SoundBankCatalogue.AllPaths.Except(SoundBankCatalogue.LevelVoices).Order().ToList();
        Assert.Equal(expected, rendered);
        Assert.Equal(SoundBankCatalogue.LevelVoices, VoicePrompts.Names.Select(VoicePrompts.PathOf));
    }

    [Fact]
    public void Tool_clips_are_keyed_by_the_27_tool_sound_names_as_spelled()
    {
        Assert.Equal(27, SoundBankCatalogue.ToolSoundNames.Count);
        Assert.Equal("tools/Vaccum.wav", SoundBankCatalogue.ToolClipPath("Vaccum"));
        Assert.Equal("tools/HammarSound.wav", SoundBankCatalogue.ToolClipPath("HammarSound"));
        Assert.Equal("tools/scrapper.wav", SoundBankCatalogue.ToolClipPath("scrapper"));
        // Indices 0 and 26 are the two ends of the 27 names, which pins the order of the list as
        // well as its length.
        Assert.Equal("tools/WaterGun.wav", SoundBankCatalogue.ToolClipPath(SoundBankCatalogue.ToolSoundNames[0]));
        Assert.Equal("tools/selectionPopUp.wav", SoundBankCatalogue.ToolClipPath(SoundBankCatalogue.ToolSoundNames[26]));
    }

    /// <summary>
    /// A name must match exactly: other case, a relative path or empty text gives null, not a path
    /// built from the input.
    /// </summary>
    [Theory]
    [InlineData("Vacuum")]          // the game's spelling is kept; a corrected one is not a clip
    [InlineData("watergun")]
    [InlineData("../music/menu_loop")]
    [InlineData("")]
    public void Unknown_names_give_no_path(string name)
    {
        Assert.Null(SoundBankCatalogue.ToolClipPath(name));
        Assert.Null(SoundBankCatalogue.CarwashClipPath(name));
    }

    [Fact]
    public void Indexed_and_level_lookups_stay_inside_their_lists()
    {
        Assert.Equal("quenda/q00.wav", SoundBankCatalogue.QuendaClipPath(0));
        Assert.Equal("quenda/q88.wav", SoundBankCatalogue.QuendaClipPath(88));
        Assert.Null(SoundBankCatalogue.QuendaClipPath(-1));
        // Count is the first index past the end. Quenda clips are numbered from 0, but level
        // voices run from 1 to 4, so 0 is out of range there.
        Assert.Null(SoundBankCatalogue.QuendaClipPath(SoundBankCatalogue.QuendaClips.Count));
        Assert.Equal("voice/level_1.wav", SoundBankCatalogue.LevelVoicePath(1));
        Assert.Equal("voice/level_4.wav", SoundBankCatalogue.LevelVoicePath(4));
        Assert.Null(SoundBankCatalogue.LevelVoicePath(0));
        Assert.Null(SoundBankCatalogue.LevelVoicePath(5));
        Assert.Equal("carwash/electricShock.wav", SoundBankCatalogue.CarwashClipPath("electricShock"));
    }
}
