namespace BubbleGarage.Shell;

/// <summary>Small builders for the shell's UI, in canvas units of the 1920x1080 reference.</summary>
public static class ShellUi
{
    /// <summary>Smallest side of anything a child can touch.</summary>
    public const float MinTouch = 96;

    public static readonly Color Sky = Color.Hex("#5EC8F2");
    public static readonly Color Sun = Color.Hex("#FFD23F");
    public static readonly Color Navy = Color.Hex("#2B3A67");
    public static readonly Color SoftSky = Color.Hex("#EAF6FB");

    /// <summary>A camera for the background colour, and the root overlay canvas.</summary>
    public static Transform Screen(Color background)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().backgroundColor = background;
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    /// <summary>An empty UI object at <paramref name="at"/> from its anchor (the parent's centre unless given).</summary>
    public static GameObject Node(string name, Transform parent, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        var rt = new RectTransform { anchorMin = a, anchorMax = a, sizeDelta = size, anchoredPosition = at };
        var go = new GameObject(name, rt);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>An object stretched over its whole parent.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = Node(name, parent, Vector2.zero, Vector2.zero);
        ((RectTransform)go.transform).Stretch();
        return go;
    }

    /// <summary>A picture that lets taps through.</summary>
    public static Image Picture(string name, Transform parent, string art, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var image = Node(name, parent, at, size, anchor).AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(art);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A full-screen picture behind everything.</summary>
    public static Image Backdrop(string name, Transform parent, string art)
    {
        var image = Fill(name, parent).AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(art);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A filled bar picture, horizontal from the left (or from the right).</summary>
    public static Image Bar(string name, Transform parent, string art, Vector2 at, Vector2 size, float fill, bool fromRight = false)
    {
        var image = Node(name, parent, at, size).AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(art);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = fromRight ? 1 : 0;
        image.fillAmount = fill;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A tappable picture that answers every tap with a bounce and a sparkle; <paramref name="onClick"/> runs
    /// first. Its hit area is never smaller than <see cref="MinTouch"/>.
    /// </summary>
    public static Button Button(string name, Transform parent, string? art, Vector2 at, Vector2 size, params Action?[]? onClick)
    {
        size = new Vector2(MathF.Max(size.x, MinTouch), MathF.Max(size.y, MinTouch));
        var go = Node(name, parent, at, size);
        var image = go.AddComponent<Image>();
        if (art != null)
        {
            image.sprite = ArtLibrary.LoadOrPlaceholder(art);
            image.preserveAspect = true;
        }
        else image.color = new Color(1, 1, 1, 0);   // an invisible hit area over the pictures inside
        var button = go.AddComponent<Button>();
        foreach (var a in onClick ?? []) if (a != null) button.onClick.AddListener(a);
        go.AddComponent<TapFeedback>();
        return button;
    }

    /// <summary>A line of text (numbers or one word only: our players cannot read).</summary>
    public static Text Label(string name, Transform parent, string text, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var t = Node(name, parent, at, size).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        return t;
    }

    /// <summary>Moves a UI object's anchor (a screen corner, say), keeping its offset from it.</summary>
    public static T AnchoredTo<T>(this T component, Vector2 anchor) where T : Component
    {
        if (component.transform is RectTransform rt)
        {
            var at = rt.anchoredPosition;
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.anchoredPosition = at;
        }
        return component;
    }
}
