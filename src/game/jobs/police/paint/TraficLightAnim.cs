namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// Flashes the lamps of a police light for ever: each lamp on in turn, then each off in the same order, one
/// step every <see cref="step"/> seconds (a cycle of n lamps takes 2·n steps). Steps are kept on the clock, so
/// frames of any length give the same rhythm. Disabled in the scene; the first enabling starts it.
/// </summary>
public sealed class TraficLightAnim : Behaviour
{
    public GameObject?[] lights = [];

    /// <summary>Seconds between two lamp steps; the calm-motion switch slows it (read when the flashing starts).</summary>
    public float step = PaintLayout.LampStep;

    protected override void Start()
    {
        if (Parents.Motion.Reduced) step = MathF.Max(step, PaintLayout.CalmLampStep);
        StartCoroutine(Flash());
    }

    IEnumerator Flash()
    {
        if (lights.Length == 0 || !(step > 0)) yield break;
        var next = Time.timeAsDouble;   // a float sum of steps would stop after days of play
        for (var k = 0; ; k = (k + 1) % (2 * lights.Length))
        {
            var lamp = lights[k % lights.Length];
            if (lamp) lamp!.SetActive(k < lights.Length);
            next += step;
            if (Time.timeAsDouble + 1e-4 < next) yield return new WaitUntil(() => Time.timeAsDouble + 1e-4 >= next);
        }
    }
}
