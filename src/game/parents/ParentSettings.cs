using BubbleGarage.Shell;

namespace BubbleGarage.Parents;

/// <summary>
/// What a grown-up chose in the parent corner. Sound, music and their volumes are the keys the settings panel
/// already uses, so both places show the same choice; the rest are keys of their own. Every read goes to the
/// store, so a change counts from the next frame in every scene.
/// </summary>
public static class ParentSettings
{
    public const string AdsOffKey = "AdsOff";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string TapToRubKey = "TapToRub";
    public const string PlayMinutesKey = "PlayMinutes";
    public const string VoiceKey = "Voice";
    public const string VoiceVolumeKey = "VoiceVolume";
    /// <summary>Whole seconds played on the day in <see cref="PlayDayKey"/> (a number like 20270105).</summary>
    public const string PlayedTodayKey = "PlayedToday", PlayDayKey = "PlayDay";

    /// <summary>The play-time choices, in the order the switch steps through them; 0 is no limit.</summary>
    public static readonly IReadOnlyList<int> PlayMinuteChoices = [0, 10, 20, 30];

    /// <summary>Every key the parent corner owns; starting again keeps them.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        AdsOffKey, ReducedMotionKey, TapToRubKey, PlayMinutesKey, PlayedTodayKey, PlayDayKey, VoiceKey, VoiceVolumeKey,
        StoredKeys.Sound, StoredKeys.Music, StoredKeys.SoundVolume, StoredKeys.MusicVolume, StoredKeys.Vibration,
        StoredKeys.SoundOn, StoredKeys.MusicOn, StoredKeys.vibrationOn,
    ];

    public static bool AdsOff { get => On(AdsOffKey); set => Set(AdsOffKey, value); }
    public static bool ReducedMotion { get => On(ReducedMotionKey); set => Set(ReducedMotionKey, value); }
    public static bool TapToRub { get => On(TapToRubKey); set => Set(TapToRubKey, value); }

    /// <summary>Voice prompts are on unless a grown-up switched them off.</summary>
    public static bool Voice { get => Settings.GetInt(VoiceKey, 1) != 0; set => Set(VoiceKey, value); }

    public static float VoiceVolume
    {
        get => Volume(Settings.GetFloat(VoiceVolumeKey, 1f));
        set => Settings.SetFloat(VoiceVolumeKey, Volume(value));
    }

    /// <summary>The play-time limit in minutes, 0 for none; a stored value that is not a choice counts as none.</summary>
    public static int PlayMinutes
    {
        get
        {
            var m = Settings.GetInt(PlayMinutesKey, 0);
            return PlayMinuteChoices.Contains(m) ? m : 0;
        }
        set => Settings.SetInt(PlayMinutesKey, PlayMinuteChoices.Contains(value) ? value : 0);
    }

    /// <summary>The choice after the current one, wrapping from the longest back to none.</summary>
    public static int NextPlayMinutes(int current)
    {
        var i = -1;
        for (var k = 0; k < PlayMinuteChoices.Count; k++) if (PlayMinuteChoices[k] == current) i = k;
        return PlayMinuteChoices[(i + 1) % PlayMinuteChoices.Count];
    }

    static bool On(string key) => Settings.GetInt(key, 0) != 0;

    static void Set(string key, bool on)
    {
        Settings.SetInt(key, on ? 1 : 0);
        Settings.Save();   // a grown-up's choice is kept even if the game is closed at once
    }

    static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
