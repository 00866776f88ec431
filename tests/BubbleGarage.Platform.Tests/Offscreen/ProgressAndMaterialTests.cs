/*
 * Tests the progress shaders, and the materials, command buffers and meshes that feed them. The
 * progress tests paint or fill a mask, attach it to a material and let ReadProgress draw that into
 * a single pixel, so they compare values rounded to a byte. The remaining tests look at property
 * copying, logging of faulty draws, reuse of a cleared command buffer and the recognition of
 * rectangular quads.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;
using static BubbleGarage.Platform.Tests.Offscreen.OffscreenFixture;

namespace BubbleGarage.Platform.Tests.Offscreen;

public class ProgressAndMaterialTests
{
    /// <summary>
    /// The expected value is the share of set texels rounded to a byte: 512 of 1024 gives 127.5,
    /// which becomes 128, and 1 of 1024 gives about 0.25, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1024, 1f)]
    [InlineData(512, 128 / 255f)]
    [InlineData(1023, 1f)]          // 1023/1024 rounds to the top byte, as an averaging GPU would
    [InlineData(1, 0f)]
    public void Progress_shader_writes_the_mask_average_into_red(int setTexels, float expected)
    {
        var mask = Mask(32, 32);
        var full = BrushMaterial(FlatBrush(1, 255));
        // Each quad covers exactly one texel, filling rows of 32 from the bottom, so no texel is
        // painted twice and the count is exact.
        for (var i = 0; i < setTexels; i++) Draw(mask, Quad(i % 32, i / 32, 1, 1), full);
        var progress = new Material(Shader.Find(BuiltinShaders.Progress)!) { mainTexture = mask };
        Assert.Equal(expected, ReadProgress(progress));
    }

    [Fact]
    public void Full_and_empty_masks_read_exactly_one_and_zero()
    {
        // Full, this mask has a red sum of 33,423,360, beyond 2^24, up to which a float holds
        // every whole number; the result must still be exactly 1.
        var mask = Mask(512, 256);
        var progress = new Material(Shader.Find(BuiltinShaders.Progress)!) { mainTexture = mask };
        Assert.Equal(0f, ReadProgress(progress));
        mask.Fill(Color.white);
        Assert.Equal(1f, ReadProgress(progress));
    }

    [Fact]
    public void Cut_off_progress_counts_only_the_visible_part_of_the_picture()
    {
        // Picture 8x8 whose right half is transparent; mask at half resolution.
        var pic = new RgbaImage(8, 8);
        // Only alpha is set, at byte 3 of each pixel, because visibility is what the cut-off
        // compares.
        for (var y = 0; y < 8; y++) for (var x = 0; x < 4; x++) pic.Pixels[(y * 8 + x) * 4 + 3] = 255;
        var picture = new Texture2D(pic, "picture");
        var mask = Mask(4, 4);
        var progress = new Material(Shader.Find(BuiltinShaders.ProgressCutOff)!) { mainTexture = mask };
        Assert.True(progress.HasProperty(BuiltinShaders.SourceTex));
        progress.SetTexture(BuiltinShaders.SourceTex, picture);
        progress.SetFloat(BuiltinShaders.CutOff, 0.33f);

        Draw(mask, Quad(0, 0, 2, 4), BrushMaterial(FlatBrush(2, 255)));   // rub the visible half only
        // All 8 texels over the visible half are painted, so progress is 8 of 8, while plain
        // coverage is 8 of 16.
        Assert.Equal(1f, ReadProgress(progress));
        Assert.Equal(0.5, mask.Coverage);

        // A new picture (or cut-off) rebuilds the weights.
        progress.SetFloat(BuiltinShaders.CutOff, 1f);                    // nothing is above: falls back to the whole mask
        // Now 8 of 16 texels count as painted, and 127.5 rounds up to 128.
        Assert.Equal(128 / 255f, ReadProgress(progress));
    }

    [Fact]
    public void Materials_declare_what_their_shaders_declare_and_copy_their_values()
    {
        var plain = new Material(Shader.Find(BuiltinShaders.Progress)!);
        Assert.True(plain.HasProperty("_MainTex"));
        Assert.False(plain.HasProperty("_SourceTex"));
        Assert.False(plain.HasProperty("_CutOff"));

        var brushTex = FlatBrush(4, 255);
        var brush = new Material(new Shader(BuiltinShaders.Brush)) { mainTexture = brushTex };
        brush.SetInt("_BlendOpValue", 2);
        brush.SetColor("_Color", Color.red);
        brush.SetVector("_Offset", new Vector3(1, 2, 3));
        // The copy is taken before the original changes to 0, so reading 2 below proves that it
        // keeps values of its own. The texture is still the same object.
        var copy = new Material(brush);
        brush.SetInt("_BlendOpValue", 0);
        Assert.Same(brushTex, copy.mainTexture);
        Assert.Same(brushTex, copy.GetTexture("_MainTex"));
        Assert.Equal(2, copy.GetInt("_BlendOpValue"));
        // A number set as an int can also be read as a float.
        Assert.Equal(2f, copy.GetFloat("_BlendOpValue"));
        Assert.Equal(Color.red, copy.GetColor("_Color"));
        Assert.Equal(new Vector3(1, 2, 3), copy.GetVector("_Offset"));
        Assert.True(copy.HasProperty("_BlendOpValue"));
        Assert.Same(Shader.Find(BuiltinShaders.Brush), Shader.Find(BuiltinShaders.Brush));
    }

    [Fact]
    public void Unknown_shaders_and_missing_targets_log_instead_of_crashing()
    {
        Log.ToConsole = false;
        // The log is shared, so problems left by earlier tests would otherwise inflate the count
        // checked below.
        Log.Reset();
        Assert.Null(Shader.Find("Nope/Missing"));

        var rt = Mask(8, 8);
        var cb = new CommandBuffer { name = "faults" };
        cb.DrawMesh(Quad(0, 0, 8, 8), Affine2D.Identity, BrushMaterial(FlatBrush(8, 255)));   // no target yet
        cb.SetRenderTarget(rt);
        cb.DrawMesh(Quad(0, 0, 8, 8), Affine2D.Identity, new Material(new Shader("Custom/Thing")));
        cb.DrawMesh(Quad(0, 0, 8, 8), Affine2D.Identity, new Material(Shader.Find(BuiltinShaders.Brush)!));   // no brush picture
        Graphics.ExecuteCommandBuffer(cb);
        Assert.Equal(0, rt.SumRed);
        // One problem is due from each fault: the unknown shader name, the draw before a target is
        // set, the custom shader and the brush without a picture. The list is the failure message,
        // to show which one is missing.
        Assert.True(Log.Problems.Count >= 4, string.Join("\n", Log.Problems));
        Log.Reset();
    }

    [Fact]
    public void Command_buffer_clear_empties_the_list_for_reuse()
    {
        var rt = Mask(8, 8);
        var cb = new CommandBuffer();
        cb.SetRenderTarget(rt);
        cb.ClearRenderTarget(Color.white);
        Assert.Equal(2, cb.sizeInCommands);
        cb.Clear();
        Assert.Equal(0, cb.sizeInCommands);
        // Running the emptied buffer must leave the target untouched; a leftover clear to white
        // would raise the red sum.
        Graphics.ExecuteCommandBuffer(cb);
        Assert.Equal(0, rt.SumRed);

        // The target has to be recorded again, since Clear dropped it along with the other
        // commands.
        cb.SetRenderTarget(rt);
        cb.ClearRenderTarget(false, true, Color.white);
        Graphics.ExecuteCommandBuffer(cb);
        Assert.Equal(1.0, rt.Coverage);
    }

    [Fact]
    public void Mesh_recognises_axis_aligned_quads_only()
    {
        var quad = Quad(1, 2, 3, 4);
        Assert.True(quad.IsAxisAlignedQuads);
        // The quad spans 1 to 4 across and 2 to 6 up, hence the centre (2.5, 4).
        Assert.Equal(new Vector3(2.5f, 4, 0), quad.bounds.center);

        var skew = Quad(1, 2, 3, 4);
        var v = skew.vertices;
        // Vertex 0 is the top left corner, at (1, 6); moving it left slants one side.
        v[0] = new Vector3(0.5f, 6);
        skew.vertices = v;
        Assert.False(skew.IsAxisAlignedQuads);

        var sideShared = Quad(0, 0, 4, 4);
        // The corners still form a rectangle, so only a check of the indices can reject this mesh.
        sideShared.triangles = [0, 1, 2, 0, 1, 3];     // two triangles on one side: not a tiling
        Assert.False(sideShared.IsAxisAlignedQuads);

        quad.Clear();
        Assert.Equal(0, quad.vertexCount);
        // A mesh without vertices must not pass as quads merely because no corner fails the check.
        Assert.False(quad.IsAxisAlignedQuads);
    }
}
