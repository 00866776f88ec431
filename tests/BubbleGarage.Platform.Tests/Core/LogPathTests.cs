/*
 * Runs Log.ShowPaths on fixed messages with both prefixes passed in, so Unix and Windows paths are
 * checked on whichever system runs the tests.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Tests.Core;

/// <summary>Log lines show paths in the data folder relative to it and the home folder as ~, in the system's own separators.</summary>
public class LogPathTests
{
    /// <summary>
    /// In the first and third rows the data folder lies inside the home folder, so the data prefix
    /// has to win: shortening home first would leave a path starting with ~. Null prefixes leave
    /// the text as it is.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share/bubble-garage/settings.json is damaged", "/home/ann/.local/share/bubble-garage/", "/home/ann/",
        "settings.json is damaged")]
    [InlineData("cannot open /home/ann/game/x.svg", "/tmp/d/", "/home/ann/", "cannot open ~/game/x.svg")]
    [InlineData(@"C:\Users\ann\AppData\Local\Bubble Garage\Data\settings.json is damaged",
        @"C:\Users\ann\AppData\Local\Bubble Garage\Data\", @"C:\Users\ann\", "settings.json is damaged")]
    [InlineData(@"cannot open C:\Users\ann\AppData\Local\Bubble Garage\Cache\art\a.art",
        @"C:\Users\ann\AppData\Local\Bubble Garage\Data\", @"C:\Users\ann\", @"cannot open ~\AppData\Local\Bubble Garage\Cache\art\a.art")]
    [InlineData("no home: /srv/x", null, null, "no home: /srv/x")]
    public void Paths_are_shortened_in_the_system_s_separators(string text, string? dataPrefix, string? homePrefix, string shown) =>
        Assert.Equal(shown, Log.ShowPaths(text, dataPrefix, homePrefix));
}
