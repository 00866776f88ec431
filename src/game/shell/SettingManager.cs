/*
 * Three switches share one pattern: the handler reads its stored flag, flips it, and brings the
 * button picture and the affected audio into line. Start applies the same flags once without
 * flipping them, so the scene opens in the stored state. Sound acts through the mute flag of all
 * sources on the tagged objects, while music enables or disables a single source. Closing shrinks
 * the first child before the whole object is deactivated.
 */
using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The settings popup of the classic levels' menu. It mutes audio sources found by tag ("sm" sounds, "bgm"
/// music) and keeps its own keys, where 0 means on and 1 off. Stored values other than 0 and 1 change nothing.
/// </summary>
public sealed class SettingManager : Behaviour
{
    public const string SoundTag = "sm", MusicTag = "bgm";
    public const float CloseSeconds = 0.5f;

    public Button? soundButton, musicButton, vibrationBTN;
    public Sprite? On, Off;

    /// <summary>Shows and applies what is stored, so a switch the child turned off stays off in every scene.</summary>
    protected override void Start()
    {
        var soundOff = IsOff(StoredKeys.SoundOn);
        SetMute(GameObject.FindGameObjectsWithTag(SoundTag), soundOff);
        var musicOff = IsOff(StoredKeys.MusicOn);
        if (SourceOf(MusicTag) is { } music) music.enabled = !musicOff;
        Show(soundButton, soundOff ? Off : On);
        Show(musicButton, musicOff ? Off : On);
        Show(vibrationBTN, IsOff(StoredKeys.vibrationOn) ? Off : On);
    }

    /// <summary>This popup's keys: 1 is off; 0 and anything unreadable count as on.</summary>
    public static bool IsOff(string key) => Settings.GetInt(key) == 1;

    public void SoundOn()
    {
        var tagged = GameObject.FindGameObjectsWithTag(SoundTag);
        var v = Settings.GetInt(StoredKeys.SoundOn);
        if (v == 0)
        {
            SetMute(tagged, true);
            Settings.SetInt(StoredKeys.SoundOn, 1);
            Show(soundButton, Off);
        }
        else if (v == 1)
        {
            SetMute(tagged, false);
            Settings.SetInt(StoredKeys.SoundOn, 0);
            Show(soundButton, On);
        }
        // Reads the flag again after the flip, so only a switch to on clicks: stored 1 becomes 0
        // and clicks, 0 becomes 1 and stays silent, and a stray 2 passes both branches without a
        // click.
        if (Settings.GetInt(StoredKeys.SoundOn) == 0 && Carwash() is { } cw) cw.PlayEffect(cw.buttonClick);
    }

    public void MusicOn()
    {
        var v = Settings.GetInt(StoredKeys.MusicOn);
        // Leaves before any picture, audio or flag changes, so a stray value such as 2 is kept as
        // stored.
        if (v != 0 && v != 1) return;
        var turnOff = v == 0;
        Show(musicButton, turnOff ? Off : On);
        if (SourceOf(MusicTag) is { } music) music.enabled = !turnOff;
        ClickIfSoundSourceOn();
        Settings.SetInt(StoredKeys.MusicOn, turnOff ? 1 : 0);
    }

    public void VibrationOn()
    {
        var v = Settings.GetInt(StoredKeys.vibrationOn);
        if (v != 0 && v != 1) return;
        var turnOff = v == 0;
        Show(vibrationBTN, turnOff ? Off : On);
        Haptics.Vibrate();
        ClickIfSoundSourceOn();
        Settings.SetInt(StoredKeys.vibrationOn, turnOff ? 1 : 0);
    }

    public void TurnOffPP()
    {
        if (Carwash() is { } cw) cw.PlayEffect(cw.buttonClick);
        // With no child there is nothing to shrink, so the popup closes at once.
        if (transform.childCount == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        // Deactivation waits for the tween to end, otherwise the shrink would not be seen; the
        // check on this covers a popup destroyed during that half second.
        transform.GetChild(0).TweenScale(Vector3.zero, CloseSeconds).SetEase(Ease.InBack)
            .OnComplete(() => { if (this) gameObject.SetActive(false); });
    }

    void ClickIfSoundSourceOn()
    {
        if (SourceOf(SoundTag) is { enabled: true } && Carwash() is { } cw) cw.PlayEffect(cw.buttonClick);
    }

    static void SetMute(GameObject[] objects, bool mute)
    {
        foreach (var go in objects)
            foreach (var source in go.GetComponents<AudioSource>())
                source.mute = mute;
    }

    static AudioSource? SourceOf(string tag) => GameObject.FindWithTag(tag)?.GetComponent<AudioSource>();

    static void Show(Button? button, Sprite? sprite)
    {
        // A missing button, image or sprite leaves the current picture as it is.
        if (button && button!.GetComponent<Image>() is { } image && sprite != null) image.sprite = sprite;
    }

    /// <summary>
    /// The second test turns a destroyed manager into null, so callers need only a null check.
    /// </summary>
    static SoundManager_Carwash? Carwash() => SoundManager_Carwash.instance is { } cw && cw ? cw : null;
}
