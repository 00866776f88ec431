using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// A button an overlay draws itself, as an object a script can find and tap by name: its object is active
/// exactly while the button answers, and <see cref="ScreenRect"/> is where it answers, in screen pixels
/// (origin bottom-left). The overlay keeps both up to date; nothing else touches them.
/// </summary>
public sealed class OverlayTarget : Component
{
    public Rect ScreenRect { get; private set; }

    /// <summary>A target under <paramref name="parent"/>, inactive until the overlay shows it.</summary>
    internal static OverlayTarget Add(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.SetActive(false);
        return go.AddComponent<OverlayTarget>();
    }

    /// <summary>Shows the target at <paramref name="rect"/>, or hides it.</summary>
    internal void Set(bool answers, Rect rect)
    {
        ScreenRect = rect;
        if (gameObject.activeSelf != answers) gameObject.SetActive(answers);
    }
}
