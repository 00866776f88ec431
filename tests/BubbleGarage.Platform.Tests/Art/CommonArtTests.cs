/*
 * Loads four shared sprites through the art library under a headless host and checks their size,
 * their visible area and a clean log.
 */
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tests.Art;

public class CommonArtTests
{
    [Theory]
    [InlineData("common/particle_dot", 64, 64)]
    [InlineData("common/star_sparkle", 128, 128)]
    [InlineData("common/hint_hand", 180, 220)]
    [InlineData("common/padlock", 160, 200)]
    public void Shared_art_loads_and_draws_visible_pixels(string path, int width, int height)
    {
        Log.Reset();
        ArtLibrary.Clear();
        using var host = new HeadlessHost();
        var sprite = ArtLibrary.Load(path);
        Assert.NotNull(sprite);
        // Bounds are in world units at 100 pixels per unit, so a 180 by 220 sprite measures 1.8 by
        // 2.2.
        Assert.Equal(new Vector3(width / 100f, height / 100f, 0), sprite!.bounds.size);
        var img = sprite.texture.GetImage(1);
        Assert.Equal((width, height), (img.Width, img.Height));
        var opaque = 0;
        // Index 3 is the fourth byte of the first four-byte pixel, and the step of 4 visits that
        // byte in each later pixel.
        for (var i = 3; i < img.Pixels.Length; i += 4)
            if (img.Pixels[i] > 32) opaque++;
        Assert.True(opaque > img.Width * img.Height / 5, $"{path}: only {opaque} visible pixels");
        Assert.Empty(Log.Problems);
    }
}
