/*
 * Checks how a card moves between the entries of multipleTexuterWorkings, each with its own
 * picture, tip, brush scale and mode. RigWithEntries fills that list while the rig is being
 * configured, then the tests press the change buttons and read the card, the set-up and the mask.
 * A switch replaces the mask, so the tests also follow how long the earlier ones live.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class TextureSwitchingTests
{
    /// <summary>
    /// The number of scales passed in decides the number of entries. No entry is chosen at the
    /// start: CurrentEntryIndex is -1 and the surface is the rig's own picture.
    /// </summary>
    static ScratchRig RigWithEntries(params float[] brushScales) => new(Variant.Carwash, onCanvas: true, configure: r =>
    {
        var card = (ToolTipScratchCard)r.card;
        card.material = new Material(Shader.Find(BuiltinShaders.Surface)!);
        for (var i = 0; i < brushScales.Length; i++)
        {
            var source = new GameObject($"Layer{i}", new RectTransform());
            // Passing false keeps the local placement, so the layer is laid out under the same
            // parent as the rig's picture.
            source.transform.SetParent(r.picture.transform.parent, false);
            ((RectTransform)source.transform).sizeDelta = new Vector2(ScratchRig.PictureWidth, ScratchRig.PictureHeight);
            source.AddComponent<Image>().sprite = Sprite.Create(ScratchRig.Solid(ScratchRig.PictureWidth, ScratchRig.PictureHeight));
            // Even entries erase and odd ones restore, which is why entry 7 is expected in Restore
            // mode.
            card.multipleTexuterWorkings.Add(new MultipleTexuterWorking
            {
                SourceCard = source, brushScale = brushScales[i], isEraseMode = i % 2 == 0, PaintedPos = new GameObject($"Tip{i}"),
            });
        }
    });

    [Fact]
    public void The_buttons_walk_0_1_2_then_jump_to_6_then_7()
    {
        using var rig = RigWithEntries(1, 1, 1, 1, 1, 1, 1, 1);
        var card = (ToolTipScratchCard)rig.card;
        var walked = new List<int>();
        void Step(Action a) { a(); walked.Add(card.CurrentEntryIndex); }
        Step(card.ChangeTroughBtn);
        Step(card.ChangeTroughBtn);
        Step(card.ChangeTroughBtn);
        // The second button goes from 2 to 6, and the first then carries on from there to 7. Eight
        // entries are needed so that index 7 exists.
        Step(card.ChangeTroughBtn2);
        Step(card.ChangeTroughBtn);
        Assert.Equal([0, 1, 2, 6, 7], walked);
        var entry = card.multipleTexuterWorkings[7];
        // Tip, set-up picture and card surface must change together, or the card would rub one
        // picture while following another.
        Assert.Same(entry.PaintedPos, card.PointedPos);
        Assert.Same(entry.SourceCard, rig.setUp.ImageCard);
        Assert.Same(entry.SourceCard, card.Surface);
        Assert.Equal((int)ScratchMode.Restore, card.Mode);   // entry 7 restores
    }

    [Fact]
    public void Switching_to_an_entry_outside_the_list_does_nothing()
    {
        using var rig = RigWithEntries(1, 1);
        var card = (ToolTipScratchCard)rig.card;
        var mask = rig.Mask;
        // Valid indexes are 0 and 1, so 5 and -1 test both ends, each through a different method.
        // An unchanged mask shows that no switch was begun.
        card.ChangeTroughBtnWitnNum(5);
        card.MultiTexWorkingCaller(-1);
        Assert.Same(mask, rig.Mask);
        Assert.Equal(-1, card.CurrentEntryIndex);
        Assert.Same(rig.picture, card.Surface);
    }

    [Fact]
    public void Brush_scales_2_and_half_give_the_starting_scale_back()
    {
        using var rig = RigWithEntries(2, 0.5f);
        var card = (ToolTipScratchCard)rig.card;
        card.ChangeTroughBtn();
        Assert.Equal(new Vector2(2, 2), card.BrushScale);
        // Scales multiply onto the current one: 1 x 2 = 2, then 2 x 0.5 = 1. The set-up's scale
        // has to follow.
        card.ChangeTroughBtn();
        Assert.Equal(Vector2.one, card.BrushScale);
        Assert.Equal(Vector2.one, rig.setUp.EraseTextureScale);
    }

    [Fact]
    public void A_switched_picture_is_scratched_and_the_old_mask_lives_while_its_picture_shows_it()
    {
        using var rig = RigWithEntries(1, 1);
        var card = (ToolTipScratchCard)rig.card;
        var first = rig.Mask;
        card.ChangeTroughBtn();
        rig.host.Advance(0.3f);
        Assert.NotSame(first, rig.Mask);
        Assert.False(first.IsReleased);   // the first picture still draws through it

        card.ChangeTroughBtn();
        rig.host.Advance(0.3f);
        var last = rig.Mask;
        // Destroying the card must release the mask left behind on the first picture as well as
        // the one in use.
        EngineObject.Destroy(card);
        rig.host.Frame();
        Assert.True(first.IsReleased);
        Assert.True(last.IsReleased);
    }
}
