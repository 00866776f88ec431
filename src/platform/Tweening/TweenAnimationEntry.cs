using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tweening;

/// <summary>
/// One tween a scene builder configures on a <see cref="TweenAnimation"/>. Vector kinds use
/// <see cref="start"/>/<see cref="end"/>, <see cref="TweenKind.Color"/> uses the colours, and float kinds
/// (fade, fill, rotate, per-axis moves) use x; <see cref="startValue"/>/<see cref="endValue"/> set all three axes.
/// </summary>
public sealed class TweenAnimationEntry : IRemapOnClone
{
    public string id { get; set; } = "";
    public TweenKind kind { get; set; }
    public Vector3 start { get; set; }
    public Vector3 end { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Start from the value the property has when the tween first starts (remembered for restarts) instead of <see cref="start"/>.</summary>
    public bool fromCurrent { get; set; }

    public float duration { get; set; } = 0.3f;
    public float delay { get; set; }
    public Ease ease { get; set; } = Ease.Unset;

    /// <summary>Rounds in all; -1 loops forever.</summary>
    public int loops { get; set; } = 1;
    public LoopType loopType { get; set; } = LoopType.Restart;
    public bool autoPlay { get; set; }

    /// <summary>Runs on real time, unaffected by the game's time scale (menus shown while the game is paused).</summary>
    public bool unscaled { get; set; }

    /// <summary>The component to animate (or one on the object to animate); null: the animation's own object.</summary>
    public Component? target { get; set; }

    public Action? onComplete { get; set; }

    public float startValue { get => start.x; set => start = new Vector3(value, value, value); }
    public float endValue { get => end.x; set => end = new Vector3(value, value, value); }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (TweenAnimationEntry)MemberwiseClone();
        copy.target = remap(target) as Component;
        copy.onComplete = remap(onComplete) as Action;
        return copy;
    }
}
