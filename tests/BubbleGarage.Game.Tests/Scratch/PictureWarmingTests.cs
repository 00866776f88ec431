using System.Diagnostics;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

/// <summary>A surface built inactive has its picture rasterised at 1x on a worker before anyone touches it.</summary>
public sealed class PictureWarmingTests
{
    sealed class CountingSource : IPixelSource
    {
        public int Width => 64;
        public int Height => 32;
        public int Renders;
        public float Density = -1;
        public int Thread = -1;

        public RgbaImage Render(float density)
        {
            Interlocked.Increment(ref Renders);
            Density = density;
            Thread = Environment.CurrentManagedThreadId;
            return new RgbaImage(Width, Height);
        }
    }

    [Fact]
    public void The_picture_of_a_sleeping_surface_is_rasterised_at_1x_off_the_game_thread()
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var source = new CountingSource();
        var root = new GameObject("Layer");
        root.SetActive(false);   // as the levels build them: woken by the first touch
        var setUp = root.AddComponent<ScratchCardManager_Carwash>();
        setUp.ScratchSurfaceSprite = Sprite.Create(new Texture2D(source, "counted picture"));
        Assert.Equal(0, source.Renders);

        host.Frame();
        var clock = Stopwatch.StartNew();
        while (Volatile.Read(ref source.Renders) == 0 && clock.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(5);

        Assert.Equal(1, source.Renders);
        Assert.Equal(1f, source.Density);
        Assert.NotEqual(Environment.CurrentManagedThreadId, source.Thread);
        Assert.False(root.activeSelf);
        // The game's own read finds it ready.
        setUp.ScratchSurfaceSprite.texture!.GetImage(1);
        Assert.Equal(1, source.Renders);
    }
}
