namespace BubbleGarage.Scratch;

/// <summary>Shows one engine variant of the demo at a time and hands it the panel's current choices.</summary>
public sealed class ScratchDemoSwitcher : Behaviour
{
    public List<GameObject> Variants = new();
    public List<ScratchCardManagerCore> Managers = new();
    public ScratchDemoUI_Tulmo? Panel;
    public Text? VariantText;
    public int current = -1;

    // The panel applies its stored choices itself when it starts.
    protected override void Start()
    {
        if (current < 0) Show(0, applyPanel: false);
    }

    public void Show(int index) => Show(index, applyPanel: true);

    void Show(int index, bool applyPanel)
    {
        if (index < 0 || index >= Variants.Count || index >= Managers.Count)
        {
            Log.Warn($"{this}: no demo variant {index}");
            return;
        }
        for (var i = 0; i < Variants.Count; i++) Variants[i].SetActive(i == index);
        current = index;
        if (VariantText != null) VariantText.text = Variants[index].name;
        if (Panel == null) return;
        var manager = Managers[index];
        Panel.CardManager = manager;
        if (!applyPanel) return;
        // A variant shown for the first time is set up after this; hand its set-up the choices too.
        if (Panel.BrushScaleSlider != null) manager.EraseTextureScale = new Vector2(Panel.BrushScaleSlider.value, Panel.BrushScaleSlider.value);
        var brush = Panel.BrushToggles.FindIndex(t => t.isOn);
        if (brush >= 0 && brush < Panel.Brushes.Count) manager.EraseTexture = Panel.Brushes[brush];
        if (Panel.BrushScaleSlider != null) Panel.OnSlider(Panel.BrushScaleSlider.value);
        Panel.OnChange(true);
        if (Panel.ScratchModeDropdown != null) Panel.ScratchModeDropdown.SetValueWithoutNotify(Managers[index].Card?.Mode ?? 0);
        if (Panel.ProgressText != null) Panel.ProgressText.text = "Progress: 0%";
    }
}
