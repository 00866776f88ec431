namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// The police light's glow, for ever: the lamps of the first half and of the second half swell and fade in
/// turn, smoothly, one full swap every <see cref="period"/> seconds, so each lamp brightens less than once a
/// second (a hard strobe would flash several times a second). Calm motion makes it slower still. The glow reads
/// the clock, so frames of any length give the same rhythm. Disabled in the scene; the first enabling starts it.
/// </summary>
public sealed class TraficLightAnim : Behaviour
{
    public GameObject?[] lights = [];

    /// <summary>Seconds of one whole swap (first half bright, second half bright, back); read when the glow starts.</summary>
    public float period = PaintLayout.GlowSeconds;

    /// <summary>A lamp's alpha at its dimmest and at its brightest: it never quite goes out, so the change stays soft.</summary>
    public const float Dim = 0.2f, Bright = 1;

    double startedAt;   // a float clock would move in ever coarser steps after days of play

    protected override void Start()
    {
        if (Parents.Motion.Reduced) period = MathF.Max(period, PaintLayout.CalmGlowSeconds);
        startedAt = Time.timeAsDouble;
        foreach (var lamp in lights)
            if (lamp) lamp!.SetActive(true);
        Glow();
    }

    protected override void Update() => Glow();

    /// <summary>How bright lamp <paramref name="i"/> of <paramref name="count"/> is, <paramref name="seconds"/> into the glow (0 to 1).</summary>
    public static float Brightness(int i, int count, float seconds, float period)
    {
        var phase = 2 * MathF.PI * seconds / period + (i < (count + 1) / 2 ? 0 : MathF.PI);
        return Dim + (Bright - Dim) * (0.5f - 0.5f * MathF.Cos(phase));
    }

    void Glow()
    {
        if (!(period > 0)) return;
        var t = (float)(Time.timeAsDouble - startedAt);
        for (var i = 0; i < lights.Length; i++)
            if (lights[i] is { } lamp && lamp && lamp.GetComponent<SpriteRenderer>() is { } r)
                r.color = r.color.WithAlpha(Brightness(i, lights.Length, t, period));
    }
}
