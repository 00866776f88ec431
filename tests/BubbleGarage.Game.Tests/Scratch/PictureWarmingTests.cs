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
        int renders;
        public int Width => 64;
        public int Height => 32;
        public int Renders => Volatile.Read(ref renders);
        public float Density = -1;
        public int Thread = -1;
        /// <summary>Set once a render has recorded everything, so a reader on another thread sees it whole.</summary>
        public ManualResetEventSlim Rendered { get; } = new();
        public int DelayMs;   // widens the window a careless reader would fall into

        public RgbaImage Render(float density)
        {
            Density = density;
            Thread = Environment.CurrentManagedThreadId;
            Interlocked.Increment(ref renders);
            if (DelayMs > 0) System.Threading.Thread.Sleep(DelayMs);
            Rendered.Set();
            return new RgbaImage(Width, Height);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void The_picture_of_a_sleeping_surface_is_rasterised_at_1x_off_the_game_thread(int renderDelayMs)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var source = new CountingSource { DelayMs = renderDelayMs };
        var root = new GameObject("Layer");
        root.SetActive(false);   // as the levels build them: woken by the first touch
        var setUp = root.AddComponent<ScratchCardManager_Carwash>();
        setUp.ScratchSurfaceSprite = Sprite.Create(new Texture2D(source, "counted picture"));
        Assert.Equal(0, source.Renders);

        host.Frame();
        Assert.True(source.Rendered.Wait(TimeSpan.FromSeconds(5)), "the picture was not rasterised within 5 s");

        Assert.Equal(1, source.Renders);
        Assert.Equal(1f, source.Density);
        Assert.NotEqual(Environment.CurrentManagedThreadId, source.Thread);
        Assert.False(root.activeSelf);
        // The game's own read finds it ready.
        setUp.ScratchSurfaceSprite.texture!.GetImage(1);
        Assert.Equal(1, source.Renders);
    }
}
