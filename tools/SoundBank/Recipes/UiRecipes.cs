/*
 * Yields the menu and interface clips as recipes that hold their synthesis in lambdas, so
 * enumerating the list makes no sound. Samples exist once a recipe's Render is invoked, as
 * Mastering.Master does, which then trims and fades the one-shots but leaves the clock loop's
 * edges alone.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Render;
using static BubbleGarage.SoundBank.Kit.Shape;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>Menu and interface sounds.</summary>
public static class UiRecipes
{
    public static IEnumerable<Recipe> All()
    {
        yield return Recipe.Effect("ui/click.wav", "soft button click", () => Tones.Tap(900, 0.07, 0.4, 0.12, 201));
        yield return Recipe.Effect("ui/page_turn.wav", "paper page swish", () => Synth.Mix(
            (Noises.Whoosh(0.35, 2500, 5000, 0.8, 202, 0.3), 0, 1), (Noises.Grains(0.3, 60, 2000, 5000, 0.003, 0.01, 3, 203), 0.02, 0.25)).Lowpass(7000));
        yield return Recipe.Effect("ui/padlock.wav", "padlock clink", () => Synth.Mix(
            (Tones.MetalTing(1500, 0.4, 204), 0, 0.5), (Tones.Wood(900, 0.08, 205), 0, 0.6),
            (Tones.MetalTing(2100, 0.3, 206), 0.09, 0.35), (Tones.Clonk(300, 0.2, 207), 0.1, 0.5)));
        yield return Recipe.Effect("ui/sparkle.wav", "sparkle chime", () => Tones.Sparkle(0.9, 9, 208));
        yield return Recipe.Effect("ui/pop.wav", "pop", () => Tones.Pop(350, 1000, 0.12));
        // PeriodicLoop applies no crossfade, so the array must already be a seamless loop. Knocks
        // at 0, 0.5, 1.0 and 1.5 in a 2.0 loop leave the same 0.5 gap across the wrap.
        yield return Recipe.PeriodicLoop("ui/tick.wav", "ticking clock, tick-tock", () => Periodic(2.0,
            (Tones.Wood(2200, 0.06, 209), 0, 0.9), (Tones.Wood(1600, 0.06, 210), 0.5, 0.8),
            (Tones.Wood(2200, 0.06, 211), 1.0, 0.9), (Tones.Wood(1600, 0.06, 212), 1.5, 0.8)));
    }
}
