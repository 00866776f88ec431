namespace BubbleGarage.Platform.Animation;

/// <summary>A float over time from keyframes. Before the first key and after the last the curve holds.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;
    readonly float[] tangents;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var k in keys)
            if (!float.IsFinite(k.time) || !float.IsFinite(k.value))
                throw new ArgumentException($"keyframe ({k.time}, {k.value}) is not finite");
        this.keys = keys.OrderBy(k => k.time).ToArray();   // stable: equal times keep their order (a jump)
        tangents = AutoTangents(this.keys);
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public float Duration => keys.Length == 0 ? 0 : keys[^1].time;

    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 0;
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[^1].time) return keys[^1].value;
        var i = Segment(t);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.time - a.time;
        if (span <= 0) return b.value;
        var s = (t - a.time) / span;
        switch (a.interpolation)
        {
            case KeyInterpolation.Constant: return a.value;
            case KeyInterpolation.Smooth:
                var s2 = s * s;
                var s3 = s2 * s;
                return (2 * s3 - 3 * s2 + 1) * a.value + (s3 - 2 * s2 + s) * span * tangents[i]
                     + (-2 * s3 + 3 * s2) * b.value + (s3 - s2) * span * tangents[i + 1];
            default: return a.value + (b.value - a.value) * s;
        }
    }

    /// <summary>Index of the key that starts the segment holding <paramref name="t"/> (binary search, no allocation).</summary>
    int Segment(float t)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= t) lo = mid; else hi = mid;
        }
        return lo;
    }

    static float[] AutoTangents(Keyframe[] keys)
    {
        var m = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var dt = keys[i + 1].time - keys[i - 1].time;
            m[i] = dt > 0 ? (keys[i + 1].value - keys[i - 1].value) / dt : 0;
        }
        return m;   // the ends stay flat, so a two-key smooth curve eases in and out
    }
}
