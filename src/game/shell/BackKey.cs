namespace BubbleGarage.Shell;

/// <summary>
/// The back key (Escape) as a grown-up expects it: an ad, the parental gate or the consent form on top answers
/// it itself; otherwise an open settings panel closes, or else the screen's own Home button is pressed, one
/// screen back. The main menu has no Home, so the key never leaves the game. Survives scene loads.
/// </summary>
public sealed class BackKey : Behaviour
{
    public const string ObjectName = "BackKey";

    public static BackKey Create()
    {
        var go = new GameObject(ObjectName);
        return go.AddComponent<BackKey>();
    }

    /// <summary>The one running in this game, if any.</summary>
    public static BackKey? Running => FindObjectOfType<BackKey>();

    protected override void Awake()
    {
        // One is enough: the first keeps running, a later one (the splash opened again) goes.
        if (FindObjectsOfType<BackKey>().Any(other => other != this)) { Destroy(gameObject); return; }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || Engine.Current.Services.ModalOverlayOpen) return;
        foreach (var popup in FindObjectsOfType<SettingsPopup>())
        {
            if (!popup.panel || !popup.panel!.activeInHierarchy) continue;
            Input.TakeKeyDown(KeyCode.Escape);
            popup.CloseSettings();
            return;
        }
        foreach (var button in FindObjectsOfType<Button>())
        {
            if (!button.name.StartsWith("Home", StringComparison.Ordinal) || !button.IsInteractable()) continue;
            Input.TakeKeyDown(KeyCode.Escape);
            button.onClick.Invoke();
            return;
        }
    }
}
