using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The sound popup of the car-service and police scenes: its own copy of the sound and music switches through
/// <see cref="SoundManager_Quenda"/>, and while open it freezes every touch target of the scene.
/// </summary>
public sealed class SoundONOFf : Behaviour
{
    public static SoundONOFf? instance;

    /// <summary>0 = sound on, 1 = sound off.</summary>
    public List<Sprite?> Sprites = new();
    public Image? SoundButton;
    public bool val = true;
    public bool val2 = true;
    public List<Collider2D> activeColliders = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        val = ReadOn(StoredKeys.Sound);
        val2 = ReadOn(StoredKeys.Music);
        UpdateSoundUI();
        if (Quenda() is { } q)
        {
            q.SoundOff(val);
            q.MusicOff(val2);
        }
    }

    protected override void OnEnable() => OpenPopup();

    public void OpenPopup() => ColliderFreeze.Freeze(activeColliders);

    public void ClosePopup() => ColliderFreeze.Wake(activeColliders);

    public void Sounds()
    {
        val = !val;
        Quenda()?.SoundOff(val);
        UpdateSoundUI();
    }

    public void Music()
    {
        val2 = !val2;
        Quenda()?.MusicOff(val2);
    }

    public void UpdateSoundUI()
    {
        if (!SoundButton) return;
        var i = val ? 0 : 1;
        if (i < Sprites.Count && Sprites[i] != null) SoundButton!.sprite = Sprites[i];
    }

    public void TabSound() => Quenda()?.PlaySounds(Audio.Clips.QuendaClipRoles.PopupTab);

    public void InSoundPopup() => Quenda()?.PlaySounds(Audio.Clips.QuendaClipRoles.PopupOpen);

    public void GoToNextScene(string name) => SceneManager.LoadScene(name);

    public void ShowInt() => IShellAds.Current?.ShowAdmobInterstitial();

    static bool ReadOn(string key) => !Settings.HasKey(key) || Settings.GetInt(key, 1) == 1;

    static SoundManager_Quenda? Quenda() => SoundManager_Quenda.Instance is { } q && q ? q : null;
}
