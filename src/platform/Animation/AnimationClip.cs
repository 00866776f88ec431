/*
 * Builds the data an Animator plays: float curves, sprite and active-flag tracks, and timed
 * events, each addressed by an object path. The typed methods such as Position and Color split
 * their keys into one curve per component through Build, and hand each to the Curve overload that
 * stores it. Setting the same target again replaces its earlier track, while events accumulate in
 * time order. The methods change this clip and return it, so calls chain but make no copy. The
 * Animator reads the length, the loop setting and the events on its steps, and clones of an
 * animator share the clip, so a later change reaches them too.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Animation;

/// <summary>
/// Keyframed curves and events, written in C# next to the scene that uses them. Paths name objects below the
/// animator's object ("" is the object itself, "Door/Glass" a grandchild). Built fluently:
/// <code>
/// new AnimationClip("Open", 1f)
///     .Position("Door", (0f, closed), (1f, open))
///     .Active("Spark", (0f, false), (0.4f, true))
///     .Event(0.5f, "GlassBreak");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Holds at most one track per path and property, because Curve removes the old one before it
    /// adds.
    /// </summary>
    internal readonly List<FloatTrack> floats = new();
    internal readonly List<SteppedTrack<Rendering.Sprite?>> sprites = new();
    internal readonly List<SteppedTrack<bool>> actives = new();
    /// <summary>
    /// Must stay sorted by time: the Animator fires events in list order within a cycle.
    /// </summary>
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        // Set before the length check, whose error message prints the name.
        this.name = name ?? "";
        if (!float.IsFinite(length) || length < 0)
        {
            Log.Error($"animation clip '{name}': length {length} is not valid; using 0");
            length = 0;
        }
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; }
    public float length { get; }
    public WrapMode wrapMode { get; set; }
    /// <summary>
    /// A zero-length clip never counts as looping, since the Animator takes time modulo the length
    /// and divides by it to count cycles.
    /// </summary>
    public bool isLooping => wrapMode == WrapMode.Loop && length > 0;

    /// <summary>Events in time order (equal times keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Looping() { wrapMode = WrapMode.Loop; return this; }

    // ---- float curves ----

    /// <summary>Adds (or replaces) the curve for one property of one path.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        // Thrown before anything is removed, so a null curve leaves the earlier track in place.
        ArgumentNullException.ThrowIfNull(curve);
        path ??= "";
        floats.RemoveAll(f => f.path == path && f.property == property);
        // An empty curve only clears the earlier track. Stored, it would evaluate to 0 instead of
        // leaving the property undriven.
        if (curve.Keys.Count > 0) floats.Add(new FloatTrack(path, property, curve));
        return this;
    }

    public AnimationClip Curve(string path, AnimatedProperty property, params (float time, float value)[] keys) =>
        Curve(path, property, KeyInterpolation.Linear, keys);

    /// <summary>
    /// The interpolation is given to each key and shapes the stretch from that key to the next.
    /// </summary>
    public AnimationClip Curve(string path, AnimatedProperty property, KeyInterpolation interpolation, params (float time, float value)[] keys) =>
        Curve(path, property, Build(keys, k => k.Item2, interpolation));

    /// <summary>Local position (x, y and z).</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Position(path, KeyInterpolation.Linear, keys);

    /// <summary>
    /// The three curves share key times, so one call replaces x, y and z together, and a call with
    /// no keys clears all three.
    /// </summary>
    public AnimationClip Position(string path, KeyInterpolation interpolation, params (float time, Vector3 value)[] keys) =>
        Curve(path, AnimatedProperty.PositionX, Build(keys, k => k.Item2.x, interpolation))
        .Curve(path, AnimatedProperty.PositionY, Build(keys, k => k.Item2.y, interpolation))
        .Curve(path, AnimatedProperty.PositionZ, Build(keys, k => k.Item2.z, interpolation));

    /// <summary>Local rotation about Z in degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys) => Rotation(path, KeyInterpolation.Linear, keys);

    /// <summary>
    /// Degrees are interpolated as plain numbers without taking the shorter way round: linear keys
    /// 350 and 10 pass through 180 halfway. Write 370 to turn on by 20.
    /// </summary>
    public AnimationClip Rotation(string path, KeyInterpolation interpolation, params (float time, float degrees)[] keys) =>
        Curve(path, AnimatedProperty.RotationZ, Build(keys, k => k.Item2, interpolation));

    /// <summary>Local scale x and y.</summary>
    public AnimationClip Scale(string path, params (float time, Vector2 value)[] keys) => Scale(path, KeyInterpolation.Linear, keys);

    /// <summary>
    /// Only x and y get curves; z is not driven. The uniform overload writes the same two
    /// properties, so the later call wins.
    /// </summary>
    public AnimationClip Scale(string path, KeyInterpolation interpolation, params (float time, Vector2 value)[] keys) =>
        Curve(path, AnimatedProperty.ScaleX, Build(keys, k => k.Item2.x, interpolation))
        .Curve(path, AnimatedProperty.ScaleY, Build(keys, k => k.Item2.y, interpolation));

    /// <summary>Uniform local scale (x and y alike).</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys) => Scale(path, KeyInterpolation.Linear, keys);

    public AnimationClip Scale(string path, KeyInterpolation interpolation, params (float time, float value)[] keys) =>
        Curve(path, AnimatedProperty.ScaleX, Build(keys, k => k.Item2, interpolation))
        .Curve(path, AnimatedProperty.ScaleY, Build(keys, k => k.Item2, interpolation));

    /// <summary>Colour of the sprite renderer (or UI graphic), all four channels.</summary>
    public AnimationClip Color(string path, params (float time, Color value)[] keys) => Color(path, KeyInterpolation.Linear, keys);

    /// <summary>
    /// Sets ColorA as well, so call Alpha after Color to give alpha its own keys; in the other
    /// order Color replaces them.
    /// </summary>
    public AnimationClip Color(string path, KeyInterpolation interpolation, params (float time, Color value)[] keys) =>
        Curve(path, AnimatedProperty.ColorR, Build(keys, k => k.Item2.r, interpolation))
        .Curve(path, AnimatedProperty.ColorG, Build(keys, k => k.Item2.g, interpolation))
        .Curve(path, AnimatedProperty.ColorB, Build(keys, k => k.Item2.b, interpolation))
        .Curve(path, AnimatedProperty.ColorA, Build(keys, k => k.Item2.a, interpolation));

    /// <summary>Alpha of the sprite renderer (or UI graphic) alone.</summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys) => Alpha(path, KeyInterpolation.Linear, keys);

    public AnimationClip Alpha(string path, KeyInterpolation interpolation, params (float time, float alpha)[] keys) =>
        Curve(path, AnimatedProperty.ColorA, Build(keys, k => k.Item2, interpolation));

    // ---- stepped tracks ----

    /// <summary>Sprite of the path's sprite renderer, switched at each key.</summary>
    public AnimationClip Sprite(string path, params (float time, Rendering.Sprite? sprite)[] keys)
    {
        path ??= "";
        // No keys leaves an earlier sprite track as it was, unlike Curve, where an empty curve
        // removes it.
        if (keys.Length == 0) return this;
        sprites.RemoveAll(t => t.path == path);
        sprites.Add(new SteppedTrack<Rendering.Sprite?>(path, keys));
        return this;
    }

    /// <summary>Active flag of the path's object, switched at each key.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        path ??= "";
        // Returns before the removal, so an empty call keeps the earlier active track.
        if (keys.Length == 0) return this;
        actives.RemoveAll(t => t.path == path);
        actives.Add(new SteppedTrack<bool>(path, keys));
        return this;
    }

    // ---- events ----

    public AnimationClip Event(float time, string functionName) => Event(new AnimationEvent(time, functionName));
    /// <summary>
    /// Each of these overloads fills one argument and leaves the others at their defaults, so a
    /// receiver taking an int gets 0 from an event made with a string.
    /// </summary>
    public AnimationClip Event(float time, string functionName, string argument) => Event(new AnimationEvent(time, functionName) { stringParameter = argument });
    public AnimationClip Event(float time, string functionName, int argument) => Event(new AnimationEvent(time, functionName) { intParameter = argument });
    public AnimationClip Event(float time, string functionName, float argument) => Event(new AnimationEvent(time, functionName) { floatParameter = argument });
    /// <summary>
    /// For a receiver with an enum parameter use the int overload, since the dispatcher converts
    /// intParameter there and does not look at this object.
    /// </summary>
    public AnimationClip Event(float time, string functionName, object argument) => Event(new AnimationEvent(time, functionName) { objectReferenceParameter = argument });

    public AnimationClip Event(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // A bad event is logged and skipped rather than thrown, so the rest of the chain still
        // builds. A NaN time would also defeat the ordering comparison below.
        if (!float.IsFinite(e.time) || e.time < 0 || string.IsNullOrEmpty(e.functionName))
        {
            Log.Error($"animation clip '{name}': event '{e.functionName}' at {e.time} is not valid; left out");
            return this;
        }
        // The event keeps its own time here; the Animator clamps it when firing, so 1.2 s in a 1 s
        // clip fires at 1 s.
        if (e.time > length) Log.Warn($"animation clip '{name}': event '{e.functionName}' at {e.time} s is past the clip's end ({length} s); it fires at the end");
        // Walks back past strictly later events only, so equal times keep their insertion order.
        // With events at 0.2, 0.5 and 0.5, a new 0.3 goes to index 1 and a new 0.5 to index 3.
        var i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
        return this;
    }

    /// <summary>
    /// Picks one float out of each key's value. Keys may come in any order, since AnimationCurve
    /// sorts them by time, but it throws on a time or value that is not finite.
    /// </summary>
    static AnimationCurve Build<T>((float time, T)[] keys, Func<(float time, T), float> value, KeyInterpolation interpolation)
    {
        var k = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].time, value(keys[i]), interpolation);
        return new AnimationCurve(k);
    }

    public override string ToString() => $"AnimationClip '{name}' ({length:0.###} s, {wrapMode})";
}
