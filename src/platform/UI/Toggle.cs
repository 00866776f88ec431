/*
 * Holds an on/off value and mirrors it in the enabled flag of an optional mark graphic. Clicks and
 * the isOn setter go through Set with notification, SetIsOnWithoutNotify goes through it silently.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.UI;

/// <summary>An on/off control: a tap flips <see cref="isOn"/>; <see cref="graphic"/> shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn_;
    Graphic? graphic_;

    public Toggle() { pressedScale = 0.92f; }

    public UIEvent<bool> onValueChanged { get; set; } = new();

    /// <summary>The mark drawn while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => graphic_;
        set { graphic_ = value; ShowState(); }
    }

    public bool isOn
    {
        get => isOn_;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        // Setting the same value raises no event but still brings the mark back in line with the
        // value.
        if (isOn_ == value) { ShowState(); return; }
        isOn_ = value;
        // The field and the mark change before listeners run, so a handler that reads isOn sees
        // the new value.
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowState()
    {
        if (graphic_ != null) graphic_.enabled = isOn_;
    }

    protected override void OnEnable() => ShowState();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isOn = !isOn;
    }
}
