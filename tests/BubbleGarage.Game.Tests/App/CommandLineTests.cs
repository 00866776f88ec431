/*
 * Checks the command line parser without starting the program. Parse returns the options with a
 * null error, or null with a message that says what is wrong.
 */
using BubbleGarage.App;

namespace BubbleGarage.Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(new[]
        {
            "--headless", "--data-dir", "d", "--scene", "MainMenu", "--script", "s.jsonl", "--report", "r.json",
            "--seed", "7", "--ads", "noreward",
        }, out var error)!;
        Assert.Null(error);
        Assert.True(c.Headless);
        Assert.Equal(("d", "MainMenu", "s.jsonl", "r.json", 7, AdsMode.NoReward), (c.DataDir, c.Scene, c.Script, c.Report, c.Seed, c.Ads));
    }

    [Theory]
    [InlineData("--bogus", "unknown option")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--seed x", "whole number")]
    [InlineData("--ads maybe", "on, off, fail or noreward")]
    [InlineData("--at -1", "seconds")]
    [InlineData("--at 86401", "seconds from 0 to 86400")]
    [InlineData("--at 1e30", "seconds from 0 to 86400")]
    [InlineData("--ads \u001b[2Joff", "not '\\u001b[2Joff'")]
    [InlineData("--headless --screenshot a.png", "needs a window")]
    [InlineData("--script s --screenshot a.png", "{\"screenshot\": FILE} steps")]
    [InlineData("--script s --measure-frames 10", "measure it with --measure")]
    [InlineData("--measure", "measures a --script run")]
    [InlineData("--headless --script s --measure", "needs a window")]
    [InlineData("--headless --measure-frames 10", "needs a window")]
    public void Bad_options_say_what_is_wrong(string args, string expected)
    {
        // The split is on single spaces, so a case cannot hold a value with a space in it.
        Assert.Null(CommandLine.Parse(args.Split(' '), out var error));
        Assert.Contains(expected, error);
    }
}
