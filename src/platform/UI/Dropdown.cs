using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// A choice among options. A tap opens a list of big rows (child objects drawn above everything, with
/// a screen-wide blocker behind them); tapping a row picks it and closes, tapping elsewhere just closes.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting orders of the open list and its blocker: above every ordinary canvas.</summary>
    public const int ListSortingOrder = 30000;

    /// <summary>Rows are never shorter than this, in canvas units, so small fingers can hit them.</summary>
    public const float MinRowHeight = 96;

    int value_;
    GameObject? list;
    GameObject? blocker;

    public List<string> options { get; set; } = new();
    public Text? captionText { get; set; }
    public UIEvent<int> onValueChanged { get; set; } = new();

    /// <summary>Row height in canvas units; 0 means the dropdown's own height (at least <see cref="MinRowHeight"/>).</summary>
    public float rowHeight { get; set; }
    public float itemFontSize { get; set; } = 56;
    public Color listColor { get; set; } = Color.white;
    public Color itemColor { get; set; } = Color.Hex("#EAF6FB");
    public Color selectedItemColor { get; set; } = Color.Hex("#FFD23F");
    public Color itemTextColor { get; set; } = Color.Hex("#2B3A67");

    public int value { get => value_; set => Set(value, true); }
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public bool IsExpanded => list != null;

    /// <summary>The open list, for tests and the driver; null when closed.</summary>
    public GameObject? ListObject => list;

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value_ = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = value_ >= 0 && value_ < options.Count ? options[value_] : "";
    }

    void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        var changed = v != value_;
        value_ = v;
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // A copy of an open dropdown starts closed: its copied list goes, and the blocker was never its own.
        if (list != null) Destroy(list);
        list = blocker = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    internal void Choose(int index)
    {
        value = index;
        Hide();
    }

    public void Hide()
    {
        if (list != null) Destroy(list);
        if (blocker != null) Destroy(blocker);
        list = blocker = null;
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        if (rectTransform is not { } own) { Log.Error($"dropdown '{name}' needs a RectTransform"); return; }
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        if (root == null) { Log.Error($"dropdown '{name}' is not under a canvas; it cannot open"); return; }

        var rowH = rowHeight > 0 ? rowHeight : MathF.Max(own.rect.height, MinRowHeight);
        blocker = BuildBlocker(root);
        list = BuildList(own, rowH);
        for (var i = 0; i < options.Count; i++) BuildRow(list.transform, i, rowH);
    }

    GameObject BuildBlocker(Canvas root)
    {
        var go = new GameObject("Blocker", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.SetParent(root.transform, false);
        rt.Stretch();
        go.AddComponent<Canvas>().sortingOrder = ListSortingOrder - 1;
        var image = go.AddComponent<Image>();
        image.color = Color.clear; // invisible, but it takes taps outside the list
        image.raycastTarget = true;
        go.AddComponent<DropdownTap>().owner = this;
        return go;
    }

    GameObject BuildList(RectTransform own, float rowH)
    {
        var go = new GameObject("Dropdown List", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.SetParent(own, false);
        rt.localScale = Vector3.one;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = Vector2.zero;
        rt.sizeDelta = new Vector2(0, rowH * options.Count);

        // Open upward when the list would leave the screen at the bottom.
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        if (corners[0].y < 0)
        {
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 0);
        }
        go.AddComponent<Canvas>().sortingOrder = ListSortingOrder;
        go.AddComponent<Image>().color = listColor;
        return go;
    }

    void BuildRow(Transform parent, int index, float rowH)
    {
        var go = new GameObject($"Item {index}: {options[index]}", new RectTransform());
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.localScale = Vector3.one;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, -rowH * index);
        rt.sizeDelta = new Vector2(0, rowH);
        go.AddComponent<Image>().color = index == value_ ? selectedItemColor : itemColor;
        var tap = go.AddComponent<DropdownTap>();
        tap.owner = this;
        tap.index = index;

        var label = new GameObject("Item Label", new RectTransform());
        var lrt = (RectTransform)label.transform;
        lrt.SetParent(rt, false);
        lrt.localScale = Vector3.one;
        lrt.Stretch();
        var text = label.AddComponent<Text>();
        text.text = options[index];
        text.fontSize = itemFontSize;
        text.color = itemTextColor;
    }
}
