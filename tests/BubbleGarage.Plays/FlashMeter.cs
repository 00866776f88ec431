using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Plays;

/// <summary>
/// Measures how often each drawn thing flashes while a rig plays. Every frame it reads the light of every
/// sprite, image and text: its alpha (canvas groups included) times its tint's luminance times its picture's
/// mean luminance, zero while it is not drawn. A change of at least <see cref="Step"/> of full light against the
/// last turn counts as one change; a flash is a pair of opposite changes. So what it measures comes from the
/// timings as they play: tweens, animation curves, blink routines, sprite swaps and showing and hiding alike.
/// Motion (moves, scales, turns) does not change light and is not counted; particles light and fade once each.
/// </summary>
public sealed class FlashMeter : IDisposable
{
    /// <summary>A tenth of full light: the smallest change that counts.</summary>
    public const float Step = 0.1f;

    /// <summary>Flashes are counted in every window of this many seconds.</summary>
    public const double Window = 1;

    readonly PlayRig rig;
    readonly Dictionary<Component, Track> tracks = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Sprite, float> pictureLight = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Component> seen = new(ReferenceEqualityComparer.Instance);

    public FlashMeter(PlayRig rig)
    {
        this.rig = rig;
        rig.Engine.FrameEnded += Sample;
    }

    public void Dispose() => rig.Engine.FrameEnded -= Sample;

    /// <summary>One thing's measure: its busiest window's flashes and where it was.</summary>
    public sealed record Reading(string Thing, string Scene, double Rate, double At);

    /// <summary>Every thing that flashed at least once within one window, busiest first.</summary>
    public IReadOnlyList<Reading> Flashing() =>
        tracks.Values.Where(t => t.MostChanges >= 2)
            .Select(t => new Reading(t.Name, t.Scene, t.MostChanges / 2.0, t.MostAt))
            .OrderByDescending(r => r.Rate).ThenBy(r => r.Thing, StringComparer.Ordinal).ToList();

    void Sample()
    {
        var now = rig.GameSeconds;
        seen.Clear();
        foreach (var r in EngineObject.FindObjectsOfType<SpriteRenderer>())
            Read(r, now, r.enabled && r.sprite is { } s ? r.color.a * Luminance(r.color) * PictureLight(s) : 0);
        foreach (var g in EngineObject.FindObjectsOfType<Graphic>())
            if (!IsParticle(g)) Read(g, now, Drawn(g) ? GroupAlpha(g.transform) * g.color.a * Luminance(g.color) * (g is Image { sprite: { } s } ? PictureLight(s) : 1) : 0);
        foreach (var (thing, track) in tracks)
            if (!seen.Contains(thing)) track.Add(now, 0);   // hidden or gone: dark
    }

    void Read(Component thing, double now, float light)
    {
        seen.Add(thing);
        if (!tracks.TryGetValue(thing, out var track))
        {
            // A thing first seen starts from dark, as it was before it showed.
            tracks[thing] = track = new Track(PathOf(thing.transform), rig.Driver.Scene);
            track.Add(now, 0);
        }
        track.Add(now, light);
    }

    /// <summary>A particle shown as a canvas picture: pooled pictures take a new particle's place, so their light is no one thing's.</summary>
    static bool IsParticle(Graphic g) => g.transform.parent is { } p && p.gameObject.GetComponent<UiParticleMirror>() != null;

    static bool Drawn(Graphic g) => g.enabled && g.canvas is { } c && c.enabled;

    static float GroupAlpha(Transform t)
    {
        var a = 1f;
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group) a *= group.alpha;
        return a;
    }

    /// <summary>Relative luminance of a colour (sRGB).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>The mean luminance of a picture's covered pixels (a quarter-size raster is plenty for a mean).</summary>
    float PictureLight(Sprite s)
    {
        if (pictureLight.TryGetValue(s, out var known)) return known;
        float light;
        try
        {
            var image = s.texture.GetImage(0.25f);
            var kx = image.Width / (float)s.texture.Width;
            var ky = image.Height / (float)s.texture.Height;
            int x0 = (int)(s.rect.x * kx), x1 = Math.Max(x0 + 1, (int)(s.rect.xMax * kx));
            int y0 = (int)((s.texture.Height - s.rect.yMax) * ky), y1 = Math.Max(y0 + 1, (int)((s.texture.Height - s.rect.y) * ky));
            double sum = 0, cover = 0;
            var px = image.Pixels;
            for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
                for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
                {
                    var i = (y * image.Width + x) * 4;
                    var a = px[i + 3] / 255f;
                    if (a <= 0) continue;
                    sum += a * Luminance(new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, 1));
                    cover += a;
                }
            light = cover > 0 ? (float)(sum / cover) : 0;
        }
        catch (Exception e)
        {
            // A picture that cannot be read counts as full light: it is measured, never skipped.
            Log.WarnOnce("flash-meter:" + s.name, $"flash meter: picture '{s.name}' could not be read ({e.Message}); counted as white");
            light = 1;
        }
        return pictureLight[s] = light;
    }

    static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var p = t; p != null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>One thing's light over time: its turns, and the busiest window so far.</summary>
    sealed class Track(string name, string scene)
    {
        public string Name { get; } = name;
        public string Scene { get; } = scene;
        public int MostChanges { get; private set; }
        public double MostAt { get; private set; }

        readonly Queue<double> changes = new();
        float extreme;
        int direction;
        bool started;

        public void Add(double now, float light)
        {
            if (!started)
            {
                started = true;
                extreme = light;
                return;
            }
            if (direction > 0 && light > extreme || direction < 0 && light < extreme)
            {
                extreme = light;   // still going the same way: the turn is not reached yet
                return;
            }
            if (MathF.Abs(light - extreme) < Step) return;
            direction = light > extreme ? 1 : -1;
            extreme = light;
            changes.Enqueue(now);
            while (changes.Count > 0 && changes.Peek() <= now - Window) changes.Dequeue();
            if (changes.Count > MostChanges)
            {
                MostChanges = changes.Count;
                MostAt = now;
            }
        }
    }
}
