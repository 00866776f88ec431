namespace BubbleGarage.SoundBank.Render;

/// <summary>
/// One clip of the bank: its path under assets/audio and how to synthesise it. A loop recipe renders
/// its raw signal; <see cref="Mastering"/> makes it seamless, so recipes never fade loops themselves.
/// </summary>
public sealed record Recipe(string Path, ClipKind Kind, Func<RenderedClip> Render, string Description)
{
    public static Recipe Effect(string path, string description, Func<float[]> render)
        => new(path, ClipKind.Effect, () => RenderedClip.Mono(render()), description);

    /// <summary>A looping effect; <paramref name="render"/> gets the loop length plus the crossfade length to render.</summary>
    public static Recipe Loop(string path, string description, double seconds, Func<double, float[]> render)
        => new(path, ClipKind.EffectLoop, () => LoopSeam.Crossfade(render(seconds + LoopSeam.CrossfadeSeconds), seconds), description);

    /// <summary>A looping effect built from timed events that <paramref name="render"/> already folds onto the loop (see Shape.Periodic).</summary>
    public static Recipe PeriodicLoop(string path, string description, Func<float[]> render)
        => new(path, ClipKind.EffectLoop, () => RenderedClip.Mono(render()), description);

    public static Recipe Music(string path, string description, Func<RenderedClip> render)
        => new(path, ClipKind.Music, render, description);
}
