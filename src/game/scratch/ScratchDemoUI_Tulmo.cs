/*
 * Connects the demo panel's widgets to the scratch card now on show and keeps the choices in
 * Settings. Start restores the stored values and subscribes the handlers; after that each handler
 * looks up the card through CardManager when it is called, because ScratchDemoSwitcher replaces
 * that manager on every change of variant. Brush, size and read-out choices survive a Restart,
 * while the mode is not stored.
 */
using System.Globalization;

namespace BubbleGarage.Scratch;

/// <summary>Demo panel of the Tulmo variant: progress read-out, brush chooser, brush-size slider and mode chooser.</summary>
public sealed class ScratchDemoUI_Tulmo : Behaviour
{
    public ScratchCardManagerCore? CardManager;
    public List<Texture> Brushes = new();
    public List<Toggle> BrushToggles = new();
    public Toggle? ProgressToggle;
    public Text? ProgressText;
    public Dropdown? ScratchModeDropdown;
    public Slider? BrushScaleSlider;
    public Text? BrushScaleText;
    public EraseProgressCore? EraseProgress;
    public string ToggleKey = "Toggle";
    public string BrushKey = "Brush";
    public string ScaleKey = "Scale";

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        if (ProgressToggle != null)
        {
            // Stored inverted, 0 for shown and 1 for hidden, as OnCheck writes it. Set before
            // OnCheck is subscribed, so restoring does not save again.
            ProgressToggle.isOn = Settings.GetInt(ToggleKey) == 0;
            ProgressToggle.onValueChanged.AddListener(OnCheck);
        }
        if (EraseProgress != null) EraseProgress.OnProgress += OnEraseProgress;
        BrushScaleSlider?.onValueChanged.AddListener(OnSlider);
        ScratchModeDropdown?.onValueChanged.AddListener(OnDropdown);
        // Assigned after OnSlider is subscribed, so a restored size that moves the slider also
        // reaches the card and the label.
        if (BrushScaleSlider != null) BrushScaleSlider.value = Settings.GetFloat(ScaleKey, 1f);
        foreach (var t in BrushToggles) t.onValueChanged.AddListener(OnChange);
        var brush = Settings.GetInt(BrushKey);
        if (brush >= 0 && brush < BrushToggles.Count) BrushToggles[brush].isOn = true;
    }

    public void OnSlider(float value)
    {
        var card = CardManager?.Card;
        if (card != null) card.BrushScale = new Vector2(value, value);
        if (BrushScaleText != null)
            BrushScaleText.text = Math.Round(value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        Settings.SetFloat(ScaleKey, value);
    }

    public void OnDropdown(int index)
    {
        var card = CardManager?.Card;
        if (card != null) card.Mode = index;
    }

    /// <summary>
    /// Ignores its argument and reads the toggles, so the switcher can call it to reapply the
    /// current brush. With none lit, nothing changes; without a material, the choice is still
    /// saved.
    /// </summary>
    public void OnChange(bool on)
    {
        for (var i = 0; i < BrushToggles.Count; i++)
        {
            if (!BrushToggles[i].isOn) continue;
            if (i < Brushes.Count && CardManager?.eraserMaterial != null) CardManager.eraserMaterial.mainTexture = Brushes[i];
            Settings.SetInt(BrushKey, i);
            return;
        }
    }

    public void OnCheck(bool on)
    {
        var shown = ProgressToggle != null && ProgressToggle.isOn;
        if (EraseProgress != null) EraseProgress.enabled = shown;
        Settings.SetInt(ToggleKey, shown ? 0 : 1);
    }

    public void OnEraseProgress(float progress)
    {
        if (ProgressText == null) return;
        // Halves go to the even number: 0.125 gives 12.5 and shows 12%, while 0.375 gives 37.5 and
        // shows 38%.
        var percent = Math.Round(progress * 100, MidpointRounding.ToEven);
        ProgressText.text = string.Format(CultureInfo.InvariantCulture, "Progress: {0}%", percent);
    }

    public void Restart() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    // The back key starts the demo over.
    protected override void Update()
    {
        if (BubbleGarage.Platform.Input.Input.TakeKeyDown(BubbleGarage.Platform.Input.KeyCode.Escape)) Restart();
    }
}
