/*
 * Joins the recipe lists in the order in which Program lists and renders them.
 */
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>Every synthesised clip of the bank (voices are made separately, see VoicePrompts).</summary>
public static class SoundBankRecipes
{
    public static IReadOnlyList<Recipe> All()
    {
        var all = ToolRecipes.All().Concat(UiRecipes.All()).Concat(CarwashRecipes.All())
            .Concat(QuendaRecipes.All()).Concat(PoliceRecipes.All()).Concat(MusicRecipes.All()).ToList();
        // Paths are compared case-sensitively. Without this check the later of two clips would
        // silently overwrite the earlier one.
        var duplicate = all.GroupBy(r => r.Path).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new InvalidOperationException($"two recipes write {duplicate.Key}");
        return all;
    }
}
