using System.Globalization;

namespace BubbleGarage.Audio;

/// <summary>Builds the car-service and police jobs' <see cref="SoundManager_Quenda"/> with its indexed clips.</summary>
public static class SoundManagerQuendaBuilder
{
    /// <summary>The jobs use clip indices up to 88.</summary>
    public static int ClipCount => Clips.SoundBankCatalogue.QuendaClips.Count;

    public static string ClipPath(int index) =>
        Clips.SoundBankCatalogue.QuendaClipPath(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "the sound bank has no such clip");

    /// <summary>
    /// Creates "SoundManager_Quenda" with a source of its own and <paramref name="childSources"/> children
    /// ("Source0", ...) each with a source of its own, and wakes it. Only the clips at <paramref name="plays"/>
    /// (the indices the job plays) are loaded now, so a sound answers in the frame it is asked for; any other
    /// index of the list is loaded the first time something plays it.
    /// </summary>
    public static SoundManager_Quenda Create(Func<string, AudioClip?> load, int childSources = 0, IEnumerable<int>? plays = null)
    {
        var go = AudioObjects.InactiveRoot("SoundManager_Quenda");
        go.AddComponent<AudioSource>();
        for (var i = 0; i < childSources; i++)
            AudioObjects.ChildSource(go, "Source" + i.ToString(CultureInfo.InvariantCulture), null);
        var m = go.AddComponent<SoundManager_Quenda>();
        for (var i = 0; i < ClipCount; i++) m.SoundClips.Add(null);
        foreach (var i in plays ?? [])
            if (i >= 0 && i < ClipCount) m.SoundClips[i] = load(ClipPath(i));
        m.LoadLater = i => load(ClipPath(i));
        go.SetActive(true);
        return m;
    }
}
