using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The job's sounds: one clip of the indexed list per call, skipped quietly when the scene runs without its
/// sound manager, and the looping sources on the manager's children (the button row, the drill, the scrape).
/// </summary>
public static class CarServiceSounds
{
    public const int ButtonRowChild = 1, DrillChild = 4, ScrapeChild = 7, ChildSources = 8;

    public static void Play(int index)
    {
        if (SoundManager_Quenda.Instance is { } q && q) q.PlaySounds(index);
    }

    public static void TaskDone() => Play(QuendaClipRoles.TaskDone);
    public static void Tap() => Play(QuendaClipRoles.ButtonTap);
    public static void Chime() => Play(QuendaClipRoles.StationChime);

    /// <summary>The manager's own source (stopped by a few animation events).</summary>
    public static AudioSource? Own() => SoundManager_Quenda.Instance is { } q && q ? q.GetComponent<AudioSource>() : null;

    public static AudioSource? Child(int index)
    {
        if (SoundManager_Quenda.Instance is not { } q || !q || q.transform.childCount <= index) return null;
        return q.transform.GetChild(index).GetComponent<AudioSource>();
    }

    public static AudioSource? ScrapeLoop() => Child(ScrapeChild);
}
