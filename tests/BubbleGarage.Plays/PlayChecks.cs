using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Plays;

/// <summary>What a play table says when the game did not do what a child needed: the test or benchmark stops there.</summary>
public static class PlayChecks
{
    public static void Check(bool holds, string what)
    {
        if (!holds) throw new DriverException(what);
    }
}
