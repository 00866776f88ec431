/*
 * Warms the platform, Raylib host and game assemblies in one call, and fails if the task faults,
 * is cancelled or takes over 60 seconds.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using Xunit;

namespace BubbleGarage.Platform.Tests.Hosting;

public class CodeWarmerTests
{
    [Fact]
    public async Task Warming_the_game_and_its_platform_finishes_and_every_kind_of_method_is_handled()
    {
        var warm = CodeWarmer.WarmAsync(typeof(Engine).Assembly, typeof(Raylib.RaylibHost).Assembly,
            typeof(BubbleGarage.Scenes.GameScenes).Assembly);
        await warm.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(warm.IsCompletedSuccessfully);
    }
}
