using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>The police job's own clips that are not in its indexed list: the door station's bees.</summary>
public static class PoliceRecipes
{
    public static IEnumerable<Recipe> All()
    {
        // A bee's buzz, kept soft and round: a low hum with no whine and little air, a gentle wobble of its wings,
        // and a slow swell as if it drifted a little nearer and back, once a loop.
        const double Loop = 2.0;
        yield return Recipe.Loop("police/bee_buzz.wav", "a soft, friendly bee buzz that drifts near and back", Loop, s =>
            Machines.Buzz(s, 235, 1600, 301, wobbleHz: 5.5, wobbleDepth: 0.03, air: 0.04, whine: 0,
                amp: u => 0.75 + 0.25 * Math.Sin(2 * Math.PI * u * s / Loop)));
    }
}
