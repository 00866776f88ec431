using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// What a child sees at a screen point, read from the frame's draw list: which objects paint an opaque pixel
/// there, top first. A pixel counts when its picture, its colour and its scratch mask leave it mostly visible.
/// </summary>
public sealed class Sight
{
    /// <summary>Below this a pixel is glass to a child's eye.</summary>
    const float Opaque = 0.35f;

    /// <summary>The hint hand's fingertip in its picture (the tip of the raised finger), as uv with y up.</summary>
    static readonly Vector2 Fingertip = new(84f / 180f, 1 - 12f / 220f);

    const string HandArt = "common/hint_hand";

    readonly DrawList list;
    readonly DrawCommand[] commands;
    readonly Dictionary<(int id, int version), RgbaImage?> images;

    public Sight(DrawList list, Dictionary<(int, int), RgbaImage?> imageCache)
    {
        this.list = list;
        commands = list.Commands.ToArray();
        images = imageCache;
    }

    public int ScreenWidth => list.ScreenWidth;
    public int ScreenHeight => list.ScreenHeight;

    public static bool IsHand(in DrawCommand c) => c.Texture?.name == HandArt;

    /// <summary>Effects a child looks through at what they play over: hands, particles, flying text.</summary>
    public static bool SeeThrough(in DrawCommand c) =>
        IsHand(c) || c.Kind != DrawKind.Triangles || c.Source is not { } s || s.GetComponent<ParticleSystem>() != null;

    /// <summary>The objects drawing opaquely at <paramref name="p"/>, topmost first.</summary>
    public IEnumerable<GameObject> At(Vector2 p, bool lookThroughEffects = true) => Layers(p, lookThroughEffects).Select(l => l.source);

    /// <summary>The draw order and object of each opaque layer at <paramref name="p"/>, topmost first.</summary>
    public IEnumerable<(int order, GameObject source)> Layers(Vector2 p, bool lookThroughEffects = true)
    {
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            if (lookThroughEffects && SeeThrough(commands[i])) continue;
            if (commands[i].Kind != DrawKind.Triangles || commands[i].Source is not { } source) continue;
            if (Covers(commands[i], p)) yield return (i, source);
        }
    }

    public GameObject? TopAt(Vector2 p) => At(p).FirstOrDefault();

    /// <summary>
    /// What is drawn over a picture at <paramref name="p"/>: the topmost opaque layer there that is not the
    /// picture and is drawn after the picture's last visible layer (anywhere), or null when nothing covers it.
    /// A backdrop showing through a gap in the picture is beneath it, so it covers nothing.
    /// </summary>
    public GameObject? Over(Vector2 p, Func<GameObject, bool> picture)
    {
        var last = -1;
        for (var i = commands.Length - 1; i >= 0 && last < 0; i--)
            if (commands[i].Kind == DrawKind.Triangles && commands[i].Source is { } s && !IsHand(commands[i]) && picture(s)
                && commands[i].VertexCount > 0 && list.Vertices[commands[i].VertexStart].color.a >= 0.05f) last = i;
        if (last < 0) return null;
        foreach (var (order, source) in Layers(p))
        {
            if (order <= last) return null;
            if (!picture(source)) return source;
        }
        return null;
    }

    /// <summary>Whether any layer of the picture is drawn this frame, and not see-through.</summary>
    public bool Shows(Func<GameObject, bool> picture) =>
        commands.Any(c => c.Kind == DrawKind.Triangles && c.Source is { } s && !IsHand(c) && c.VertexCount > 0
            && list.Vertices[c.VertexStart].color.a >= 0.05f && picture(s));

    /// <summary>The hint hands on the screen and where each fingertip is.</summary>
    public IReadOnlyList<(GameObject hand, Vector2 tip)> Hands()
    {
        var hands = new List<(GameObject, Vector2)>();
        foreach (var c in commands)
        {
            if (!IsHand(c) || c.Source == null || c.VertexCount < 3) continue;
            var v = list.Vertices.Slice(c.VertexStart, 3);
            if (v[0].color.a < Opaque) continue;
            var tip = FromUv(v[0], v[1], v[2], Fingertip);
            if (tip.x < 0 || tip.y < 0 || tip.x > ScreenWidth || tip.y > ScreenHeight) continue;
            if (c.Clip is { } clip && !clip.Contains(tip)) continue;
            if (hands.Any(h => ReferenceEquals(h.Item1, c.Source))) continue;
            hands.Add((c.Source, tip));
        }
        return hands;
    }

    /// <summary>
    /// The share of a screen rectangle that the picture's drawn extent spans: the box around the grid points where
    /// any object of <paramref name="picture"/> draws opaquely. A tool drawn slanted in its grip still spans it;
    /// an invisible strip spans nothing.
    /// </summary>
    public float Spanned(Rect area, Func<GameObject, bool> picture, int steps = 24)
    {
        var onScreen = Rect.MinMax(MathF.Max(area.xMin, 0), MathF.Max(area.yMin, 0), MathF.Min(area.xMax, ScreenWidth), MathF.Min(area.yMax, ScreenHeight));
        if (onScreen.width <= 0 || onScreen.height <= 0) return 0;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < steps; i++)
            for (var j = 0; j < steps; j++)
            {
                var p = new Vector2(onScreen.xMin + onScreen.width * (i + 0.5f) / steps, onScreen.yMin + onScreen.height * (j + 0.5f) / steps);
                if (!At(p, lookThroughEffects: false).Any(picture)) continue;
                minX = MathF.Min(minX, i); maxX = MathF.Max(maxX, i + 1);
                minY = MathF.Min(minY, j); maxY = MathF.Max(maxY, j + 1);
            }
        if (minX > maxX) return 0;
        return (maxX - minX) * (maxY - minY) / (steps * steps) * (onScreen.width * onScreen.height) / (area.width * area.height);
    }

    /// <summary>The visible objects with the picture each draws: what the resume check compares.</summary>
    public IEnumerable<(GameObject source, string picture)> Pictures()
    {
        foreach (var c in commands)
        {
            if (c.Kind != DrawKind.Triangles || c.Source == null || c.VertexCount < 3 || c.Texture == null) continue;
            if (list.Vertices[c.VertexStart].color.a < 0.05f) continue;
            yield return (c.Source, c.Texture.name);
        }
    }

    bool Covers(in DrawCommand c, Vector2 p)
    {
        if (c.Clip is { } clip && !clip.Contains(p)) return false;
        var v = list.Vertices.Slice(c.VertexStart, c.VertexCount);
        for (var t = 0; t + 2 < v.Length; t += 3)
        {
            if (!Barycentric(v[t].position, v[t + 1].position, v[t + 2].position, p, out var w)) continue;
            var uv = v[t].uv * w.x + v[t + 1].uv * w.y + v[t + 2].uv * w.z;
            var alpha = v[t].color.a * w.x + v[t + 1].color.a * w.y + v[t + 2].color.a * w.z;
            alpha *= Sample(c.Texture, uv, red: false);
            if (c.Mask != null) alpha *= 1 - Sample(c.Mask, uv, red: true);
            return alpha >= Opaque;
        }
        return false;
    }

    /// <summary>A texture's alpha (or red, for a scratch mask) at uv, y up as the backend samples it; white when none.</summary>
    float Sample(Texture? texture, Vector2 uv, bool red)
    {
        if (texture == null) return red ? 0 : 1;
        if (!images.TryGetValue((texture.Id, texture.Version), out var image))
        {
            try { image = texture.GetImage(0.25f); }
            catch (Exception e)
            {
                Log.Exception(e, $"reading '{texture.name}' for the child's-eye check");
                image = null;
            }
            images[(texture.Id, texture.Version)] = image;
        }
        if (image == null) return red ? 0 : 1;
        var x = Math.Clamp((int)(uv.x * image.Width), 0, image.Width - 1);
        var y = Math.Clamp((int)((1 - uv.y) * image.Height), 0, image.Height - 1);
        return image.Pixels[(y * image.Width + x) * 4 + (red ? 0 : 3)] / 255f;
    }

    static bool Barycentric(Vector2 a, Vector2 b, Vector2 c, Vector2 p, out Vector3 w)
    {
        var d = (b.y - c.y) * (a.x - c.x) + (c.x - b.x) * (a.y - c.y);
        w = default;
        if (MathF.Abs(d) < 1e-6f) return false;
        var l1 = ((b.y - c.y) * (p.x - c.x) + (c.x - b.x) * (p.y - c.y)) / d;
        var l2 = ((c.y - a.y) * (p.x - c.x) + (a.x - c.x) * (p.y - c.y)) / d;
        var l3 = 1 - l1 - l2;
        const float e = -1e-4f;
        if (l1 < e || l2 < e || l3 < e) return false;
        w = new Vector3(l1, l2, l3);
        return true;
    }

    /// <summary>The screen point at <paramref name="uv"/> of the triangle's picture (an affine map from its three vertices).</summary>
    static Vector2 FromUv(DrawVertex a, DrawVertex b, DrawVertex c, Vector2 uv)
    {
        var du1 = b.uv - a.uv;
        var du2 = c.uv - a.uv;
        var det = du1.x * du2.y - du2.x * du1.y;
        if (MathF.Abs(det) < 1e-9f) return a.position;
        var d = uv - a.uv;
        var s = (d.x * du2.y - du2.x * d.y) / det;
        var t = (du1.x * d.y - d.x * du1.y) / det;
        return a.position + (b.position - a.position) * s + (c.position - a.position) * t;
    }
}
