using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tweening;

// The static face of the running engine's tween runner.
public readonly partial struct Tween
{
    static TweenRunner Runner => Engine.Current.Tweens;

    /// <summary>Tweens any float through a getter and setter; the start is read from the getter when the tween starts.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Virtual(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Virtual(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Virtual(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Virtual(getter, setter, end, duration);

    static Tween Virtual<T>(Func<T> getter, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var access = new VirtualProperty<T>(getter, setter);
        return Runner.Create("Tween.To", null, VirtualProperty<T>.Property, access, end, duration);
    }

    /// <summary>Runs from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onStep"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        var tween = Runner.Create("Tween.Float", null, TweenProperties.Step, onStep, to, duration);
        tween.As<float>()!.SetFixedStart(from);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds (game time, or real time with SetUpdate(true)).</summary>
    public static Tween DelayedCall(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Runner.DelayedCall(delay, action);
    }

    /// <summary>Kills every tween with this id; returns how many.</summary>
    public static int Kill(object id, bool complete = false) => Runner.Kill(id, complete);

    /// <summary>Kills every tween of a target (given a game object, of its components too); returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    public static void KillAll(bool complete = false) => Runner.KillAll(complete);

    public static bool IsTweening(object id) => Runner.IsTweening(id);

    public static bool IsTweeningTarget(object target) => Runner.IsTweeningTarget(target);
}
