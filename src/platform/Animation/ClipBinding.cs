/*
 * Playing a clip is split into one slow step and one cheap step. Resolve walks the clip's three
 * track lists, looks up each path below the root object, and keeps the tracks whose target has the
 * needed component. The private constructor makes Resolve the only way in, so Apply works from
 * arrays that have already been filtered. Apply then samples each kept track at the given time and
 * writes the result to its target, checking first that the target still exists.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Animation;

/// <summary>
/// A clip's tracks resolved against one animator's object tree, so applying a pose each frame is plain field
/// writes with no lookups or allocations. Paths that resolve to nothing log once and are skipped.
/// </summary>
sealed class ClipBinding
{
    /// <summary>
    /// One float curve with its destination. At most one of sprite and graphic is set, and both are
    /// null for position, rotation and scale.
    /// </summary>
    readonly struct FloatTarget(Transform transform, SpriteRenderer? sprite, Graphic? graphic, AnimatedProperty property, AnimationCurve curve)
    {
        public readonly Transform transform = transform;
        public readonly SpriteRenderer? sprite = sprite;
        public readonly Graphic? graphic = graphic;
        public readonly AnimatedProperty property = property;
        public readonly AnimationCurve curve = curve;
    }

    readonly FloatTarget[] floats;
    readonly (SpriteRenderer renderer, SteppedTrack<Sprite?> track)[] sprites;
    readonly (GameObject target, SteppedTrack<bool> track)[] actives;

    ClipBinding(FloatTarget[] floats, (SpriteRenderer, SteppedTrack<Sprite?>)[] sprites, (GameObject, SteppedTrack<bool>)[] actives)
    {
        this.floats = floats;
        this.sprites = sprites;
        this.actives = actives;
    }

    /// <summary>
    /// Failures are handled per track: a bad path or missing component drops that track alone, and
    /// the rest of the clip still binds.
    /// </summary>
    public static ClipBinding Resolve(AnimationClip clip, GameObject root)
    {
        var floats = new List<FloatTarget>();
        foreach (var f in clip.floats)
        {
            if (Find(clip, root, f.path) is not { } t) continue;
            SpriteRenderer? sr = null;
            Graphic? g = null;
            // Relies on the enum's order: whatever sorts at or above ColorR is treated as a
            // colour, so a new transform property must sort below it.
            if (f.property >= AnimatedProperty.ColorR)
            {
                sr = t.gameObject.GetComponent<SpriteRenderer>();
                // The sprite renderer wins when an object has both, and the graphic is then not
                // looked up.
                g = sr == null ? t.gameObject.GetComponent<Graphic>() : null;
                if (sr == null && g == null) { Missing(clip, root, f.path, "a sprite renderer or UI graphic for its colour"); continue; }
            }
            floats.Add(new FloatTarget(t, sr, g, f.property, f.curve));
        }
        var sprites = new List<(SpriteRenderer, SteppedTrack<Sprite?>)>();
        foreach (var s in clip.sprites)
        {
            if (Find(clip, root, s.path) is not { } t) continue;
            if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) sprites.Add((sr, s));
            else Missing(clip, root, s.path, "a sprite renderer");
        }
        var actives = new List<(GameObject, SteppedTrack<bool>)>();
        foreach (var a in clip.actives)
            if (Find(clip, root, a.path) is { } t) actives.Add((t.gameObject, a));
        return new ClipBinding(floats.ToArray(), sprites.ToArray(), actives.ToArray());
    }

    /// <summary>
    /// Samples at t exactly as given, so any looping or clamping of the time must be done by the
    /// caller. Tracks run in clip order, so the later of two that drive the same property wins.
    /// </summary>
    public void Apply(float t)
    {
        foreach (var f in floats)
        {
            var tr = f.transform;
            if (tr == null) continue;   // destroyed since binding
            var v = f.curve.Evaluate(t);
            switch (f.property)
            {
                case AnimatedProperty.PositionX: { var p = tr.localPosition; p.x = v; tr.localPosition = p; break; }
                case AnimatedProperty.PositionY: { var p = tr.localPosition; p.y = v; tr.localPosition = p; break; }
                case AnimatedProperty.PositionZ: { var p = tr.localPosition; p.z = v; tr.localPosition = p; break; }
                // Sets the whole local rotation, so any x or y tilt on the object is reset to
                // zero.
                case AnimatedProperty.RotationZ: tr.localEulerAngles = new Mathematics.Vector3(0, 0, v); break;
                case AnimatedProperty.ScaleX: { var s = tr.localScale; s.x = v; tr.localScale = s; break; }
                case AnimatedProperty.ScaleY: { var s = tr.localScale; s.y = v; tr.localScale = s; break; }
                default: ApplyColor(f, v); break;
            }
        }
        foreach (var (renderer, track) in sprites)
            if (renderer != null) renderer.sprite = track.Evaluate(t);
        foreach (var (target, track) in actives)
            if (target != null) target.SetActive(track.Evaluate(t));
    }

    /// <summary>
    /// Changes one channel by reading the colour, replacing that channel and writing it back, so
    /// separate R, G, B and A tracks on one target add up instead of overwriting each other.
    /// </summary>
    static void ApplyColor(in FloatTarget f, float v)
    {
        // The default colour is used only if the target is gone, and then neither branch below
        // writes it.
        var c = f.sprite != null ? f.sprite.color : f.graphic != null ? f.graphic.color : default;
        switch (f.property)
        {
            case AnimatedProperty.ColorR: c.r = v; break;
            case AnimatedProperty.ColorG: c.g = v; break;
            case AnimatedProperty.ColorB: c.b = v; break;
            default: c.a = v; break;
        }
        if (f.sprite != null) f.sprite.color = c;
        else if (f.graphic != null) f.graphic.color = c;
    }

    static Transform? Find(AnimationClip clip, GameObject root, string path)
    {
        // An empty path means the root object itself.
        var t = path.Length == 0 ? root.transform : root.transform.Find(path);
        // The key joins object, clip and path, so the same broken path on a second object still
        // gets its own log line.
        if (t == null) Log.ErrorOnce($"anim-path:{root.InstanceId}:{clip.name}:{path}",
            $"animation clip '{clip.name}' on '{root.name}': no object at path '{path}'; that track is skipped");
        return t;
    }

    static void Missing(AnimationClip clip, GameObject root, string path, string what) =>
        Log.ErrorOnce($"anim-comp:{root.InstanceId}:{clip.name}:{path}:{what}",
            $"animation clip '{clip.name}' on '{root.name}': '{(path.Length == 0 ? root.name : path)}' has no {what}; that track is skipped");
}
