/*
 * Checks how a flat list of draw commands is cut into batches, and which render states call for
 * the mask shader. Small factories build the commands, a table pairs command lists with the batch
 * sizes they should give, and BatchPlanner.Plan fills a list that the test owns. Nothing is drawn:
 * the checks read only the planned batches, the returned flag and the state derived from a
 * command.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class BatchPlannerTests
{
    /// <summary>
    /// Shared instances, so a row that names A twice repeats the same texture object.
    /// </summary>
    static readonly Texture2D A = new(1, 1, "a");
    static readonly Texture2D B = new(1, 1, "b");
    static readonly Texture2D ScratchA = new(1, 1, "scratch a");
    static readonly Texture2D ScratchB = new(1, 1, "scratch b");

    /// <summary>
    /// The defaults give a plain alpha-blended triangle command, so a row spells out only the state
    /// it varies.
    /// </summary>
    static DrawCommand Tri(Texture? tex = null, BlendMode blend = BlendMode.Alpha, Texture? mask = null,
        SpriteMaskInteraction mi = SpriteMaskInteraction.None, Rect? clip = null, DrawKind kind = DrawKind.Triangles) =>
        new() { Kind = kind, Texture = tex, Blend = blend, Mask = mask, MaskInteraction = mi, Clip = clip, VertexCount = 6 };

    static DrawCommand Text(Rect? clip = null) => new() { Kind = DrawKind.Text, Text = "hi", FontSize = 20, Clip = clip };

    /// <summary>
    /// The numbers are commands per batch, in draw order. Alpha, Additive, Additive, Alpha gives 1,
    /// 2, 1: the last Alpha may not rejoin the first, because that would draw it before the
    /// additive pair.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int[]> Cases => new()
    {
        { "texture changes do not split", new[] { Tri(A), Tri(B), Tri(null), Tri(A) }, new[] { 4 } },
        { "blend change splits", new[] { Tri(A), Tri(A, BlendMode.Additive), Tri(A, BlendMode.Additive), Tri(A) }, new[] { 1, 2, 1 } },
        { "scratch mask change splits", new[] { Tri(A, mask: ScratchA), Tri(B, mask: ScratchA), Tri(A, mask: ScratchB), Tri(A) }, new[] { 2, 1, 1 } },
        { "mask interaction splits", new[] { Tri(A), Tri(A, mi: SpriteMaskInteraction.VisibleInsideMask), Tri(A, mi: SpriteMaskInteraction.VisibleOutsideMask) }, new[] { 1, 1, 1 } },
        { "clip change splits", new[] { Tri(A, clip: new Rect(0, 0, 10, 10)), Tri(B, clip: new Rect(0, 0, 10, 10)), Tri(A, clip: new Rect(0, 0, 5, 10)) }, new[] { 2, 1 } },
        { "text runs are their own batches", new[] { Tri(A), Text(), Text(), Tri(A) }, new[] { 1, 2, 1 } },
        { "a mask shape between equal states keeps order", new[] { Tri(A), Tri(A, kind: DrawKind.MaskShape), Tri(A) }, new[] { 1, 1, 1 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_split_only_where_gpu_state_changes(string name, DrawCommand[] commands, int[] sizes)
    {
        var batches = new List<DrawBatch>();
        BatchPlanner.Plan(commands, batches);
        Assert.True(sizes.SequenceEqual(batches.Select(b => b.CommandCount)), $"{name}: got {string.Join(",", batches.Select(b => b.CommandCount))}");
        // Sizes alone would not reveal a gap or overlap, so each batch must start where the
        // previous one ended: sizes 1, 2, 1 start at 0, 1, 3 and end at 4.
        var next = 0;
        foreach (var b in batches) { Assert.Equal(next, b.FirstCommand); next += b.CommandCount; }
        Assert.Equal(commands.Length, next);
    }

    [Fact]
    public void Mask_shapes_go_to_the_mask_layer_and_are_reported()
    {
        var batches = new List<DrawBatch>();
        Assert.False(BatchPlanner.Plan(new[] { Tri(A), Text() }, batches));
        // Reuses the list filled by the call above; expecting exactly three targets below also
        // requires Plan to drop the earlier batches.
        Assert.True(BatchPlanner.Plan(new[] { Tri(A), Tri(kind: DrawKind.MaskShape), Text() }, batches));
        Assert.Equal(new[] { BatchTarget.Screen, BatchTarget.MaskLayer, BatchTarget.Text }, batches.Select(b => b.Target));
        Assert.False(batches[1].State.UsesMaskShader);   // writing the layer is plain drawing
    }

    [Fact]
    public void Masked_states_use_the_mask_shader()
    {
        // A mask texture or a mask interaction is enough on its own; a blend mode is not.
        Assert.True(RenderState.Of(Tri(A, mask: ScratchA)).UsesMaskShader);
        Assert.True(RenderState.Of(Tri(A, mi: SpriteMaskInteraction.VisibleOutsideMask)).UsesMaskShader);
        Assert.False(RenderState.Of(Tri(A, BlendMode.Additive)).UsesMaskShader);
    }
}
