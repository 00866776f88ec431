/*
 * Keeps the numbered table of clip roles complete and true to the indices in use. One test walks
 * the table for order, gaps in the text and agreement with the recipe count; the other ties each
 * named constant to a fixed number and to a word in its description. Moving an entry or
 * renumbering a constant therefore fails here.
 */
using BubbleGarage.Audio.Clips;
using BubbleGarage.SoundBank.Recipes;

namespace BubbleGarage.Game.Tests.SoundBank;

public class QuendaClipRolesTests
{
    [Fact]
    public void The_table_covers_every_index_from_0_to_88_in_order()
    {
        // Indices 0 to 88 make 89 entries. More are allowed, and the loop checks those as well.
        Assert.True(QuendaClipRoles.Count >= 89);
        for (var i = 0; i < QuendaClipRoles.Count; i++)
        {
            var role = QuendaClipRoles.All[i];
            // Each entry's own index must equal its position in the list, so inserting one in the
            // middle shows up at once.
            Assert.Equal(i, role.Index);
            Assert.False(string.IsNullOrWhiteSpace(role.Name), $"index {i} has no name");
            Assert.False(string.IsNullOrWhiteSpace(role.Description), $"index {i} has no description");
        }
        Assert.Equal(QuendaRecipes.Count, QuendaClipRoles.Count);
        // Count is the first index past the end; it and -1 give null instead of throwing.
        Assert.Null(QuendaClipRoles.Get(QuendaClipRoles.Count));
        Assert.Null(QuendaClipRoles.Get(-1));
    }

    // The indices station code plays, and a word each role must be about.
    [Theory]
    [InlineData(QuendaClipRoles.TaskDone, 0, "task")]
    [InlineData(QuendaClipRoles.ShowOffHorn, 11, "final look")]
    [InlineData(QuendaClipRoles.BumperTap, 14, "bumper")]
    [InlineData(QuendaClipRoles.ButtonTap, 17, "tap")]
    [InlineData(QuendaClipRoles.MouseSqueak, 25, "mouse")]
    [InlineData(QuendaClipRoles.HammerHit3, 30, "hammer")]
    [InlineData(QuendaClipRoles.StationChime, 33, "completion")]
    [InlineData(QuendaClipRoles.Zoom, 66, "zoom")]
    [InlineData(QuendaClipRoles.PartTap, 67, "tap")]
    [InlineData(QuendaClipRoles.LittleFanfare, 72, "celebration")]
    [InlineData(QuendaClipRoles.CobwebSwish, 73, "cobweb")]
    [InlineData(QuendaClipRoles.CurtainSwoosh, 74, "rear")]
    [InlineData(81, 81, "door")]
    [InlineData(QuendaClipRoles.PopupOpen, 82, "pop-up")]
    [InlineData(QuendaClipRoles.PopupTab, 83, "pop-up")]
    [InlineData(QuendaClipRoles.BeeBuzz, 87, "bee")]
    [InlineData(QuendaClipRoles.EngineVroom, 88, "police finish")]
    public void Named_indices_describe_what_plays_there(int constant, int index, string word)
    {
        // The literal number guards against a renumbered constant. For 81 the row passes the
        // number on both sides, so only its description is really tested.
        Assert.Equal(index, constant);
        var role = QuendaClipRoles.Get(index);
        Assert.NotNull(role);
        Assert.Contains(word, role.Description, StringComparison.OrdinalIgnoreCase);
    }
}
