using BubbleGarage.Shell;

namespace BubbleGarage.Audio;

/// <summary>Which music loop each scene plays, and the sound bank file of each loop.</summary>
public static class SceneMusic
{
    public static IReadOnlyList<string> ClassicScenes { get; } =
    [
        SceneNames.ClassicMenu, SceneNames.Level_1_Wash, SceneNames.Level_2_Repair, SceneNames.Level_3_Tyre,
        SceneNames.Level_4_Engine,
    ];

    public static IReadOnlyList<string> JobScenes { get; } = [SceneNames.MainScene, SceneNames.MainScene2];

    /// <summary>The track of <paramref name="scene"/>; every scene not named here plays the menu music.</summary>
    public static MusicTrack For(string scene) =>
        ClassicScenes.Contains(scene, StringComparer.Ordinal) ? MusicTrack.Classic
        : JobScenes.Contains(scene, StringComparer.Ordinal) ? MusicTrack.Job
        : MusicTrack.Menu;

    public static string ClipPath(MusicTrack track) => track switch
    {
        MusicTrack.Classic => Clips.SoundBankCatalogue.ClassicMusic,
        MusicTrack.Job => Clips.SoundBankCatalogue.JobMusic,
        _ => Clips.SoundBankCatalogue.MenuMusic,
    };
}
