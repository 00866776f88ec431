using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Raylib.Demo;

/// <summary>Stamps a dot into a <see cref="DemoStampTexture"/> every frame, either at the upper-left quarter point or sweeping across it.</summary>
public sealed class DemoStamper : Behaviour
{
    public DemoStampTexture? surface;
    public bool sweep;
    public int radius = 12;
    int step;

    protected override void Update()
    {
        if (surface == null) return;
        step++;
        if (step < 2) return;   // the first frame uploads the clean surface whole; stamps after it go up as dirty rectangles
        if (!sweep) { surface.Stamp(surface.Width / 4, surface.Height / 4, radius, 20, 20, 20, 255); return; }
        var cols = surface.Width / (radius * 2);
        var i = step % (cols * cols);
        var x = radius + (i % cols) * radius * 2;
        var y = radius + (i / cols) * radius * 2;
        var shade = (byte)(step * 7 % 256);
        surface.Stamp(x, y, radius, shade, (byte)(255 - shade), 128, 255);
    }
}
