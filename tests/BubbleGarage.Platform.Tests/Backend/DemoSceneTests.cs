using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Raylib.Demo;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

/// <summary>The demo scenes build headless; the draw list they give is what the backend expects.</summary>
public class DemoSceneTests
{
    [Theory]
    [InlineData(BackendDemoScene.Demo, 12)]
    [InlineData(BackendDemoScene.Bench200, 200)]
    [InlineData(BackendDemoScene.BenchStamp, 1)]
    public void Demo_scenes_build_their_draw_lists(string scene, int commands)
    {
        using var host = new HeadlessHost();
        BackendDemoScene.Register(host.Engine);
        host.Engine.LoadSceneNow(scene);
        host.Frames(3);
        var list = host.Engine.BuildDrawList();
        Assert.Equal(commands, list.Commands.Count);
        // Every quad the builder emits is recognised, so it goes to the GPU as four vertices, not six.
        foreach (var c in list.Commands.Where(c => c.Kind != DrawKind.Text))
            Assert.True(RaylibDrawer.QuadPattern(list.Vertices.Slice(c.VertexStart, 6)));
    }

    [Fact]
    public void Stamps_after_the_first_frame_report_only_their_rectangle()
    {
        var surface = new DemoStampTexture(64, 64, 255, 255, 255, 255);
        var v = surface.Version;
        surface.Stamp(10, 20, 4, 0, 0, 0, 255);
        surface.Stamp(30, 20, 4, 0, 0, 0, 255);
        Assert.Equal(v + 2, surface.Version);
        Assert.True(surface.TryTakeDirtyRect(out var x, out var y, out var w, out var h));
        Assert.Equal((6, 16, 29, 9), (x, y, w, h));
        Assert.False(surface.TryTakeDirtyRect(out _, out _, out _, out _));
        Assert.Equal(0, surface.GetImage(1).Pixels[(20 * 64 + 10) * 4]);
    }
}
