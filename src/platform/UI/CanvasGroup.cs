using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.UI;

/// <summary>Fades and gates a UI subtree: alpha multiplies down the tree, and so do the two switches.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha_ = 1;

    public float alpha
    {
        get => alpha_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"canvas group '{name}' was given alpha {value}; ignored"); return; }
            alpha_ = Mathf.Clamp01(value);
        }
    }

    /// <summary>When false, controls below ignore the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, graphics below are not hit and let the pointer through.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The combined state of every enabled group from <paramref name="t"/> up to the root.</summary>
    internal static void Resolve(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1;
        interactable = true;
        blocksRaycasts = true;
        for (var node = t; node != null; node = node.parentInternal)
        {
            var components = node.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || g.destroyed || !g.enabled) continue;
                alpha *= g.alpha_;
                interactable &= g.interactable;
                blocksRaycasts &= g.blocksRaycasts;
            }
        }
    }

    internal static bool IsInteractable(Transform t)
    {
        Resolve(t, out _, out var interactable, out _);
        return interactable;
    }
}
