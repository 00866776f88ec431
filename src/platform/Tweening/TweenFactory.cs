using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tweening;

/// <summary>The one way the typed helpers start a tween on a component property.</summary>
internal static class TweenFactory
{
    public static Tween Start<T>(string label, Component? target, TweenProperty<T> property, T end, float duration)
    {
        if (target is null || target.destroyed || target.OwnerOrNull is null or { destroyed: true })
        {
            Log.Error($"{label}: the target is missing or destroyed; no tween started");
            return Tween.None;
        }
        return Engine.Current.Tweens.Create(label, target, property, target, end, duration);
    }
}
