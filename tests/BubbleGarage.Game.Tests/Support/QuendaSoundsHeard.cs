using BubbleGarage.Audio;
using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Game.Tests.Support;

/// <summary>
/// The clip indices a play-through of the car service or the police car asks for, to hold against the list
/// its scene loads: a loaded index nobody plays is dead weight, a played one not loaded answers a frame late.
/// </summary>
sealed class QuendaSoundsHeard : IDisposable
{
    readonly SortedSet<int> heard = new();
    readonly Action<int> record;

    public QuendaSoundsHeard()
    {
        record = i => heard.Add(i);
        SoundManager_Quenda.Asked += record;
    }

    /// <summary>Opens the sound pop-up, taps the music switch twice (leaving it as it was) and closes it.</summary>
    public static void UseThePopup(GameDriver driver)
    {
        driver.Tap("SoundPopup");
        driver.Tap("Music");
        driver.Tap("Music");
        driver.Tap("ClosePopup");
    }

    public void AssertHeardExactly(IEnumerable<int> loaded)
    {
        var expected = new SortedSet<int>(loaded);
        Assert.True(expected.SetEquals(heard),
            $"loaded but never played: [{string.Join(", ", expected.Except(heard))}]; played but not loaded with the scene: [{string.Join(", ", heard.Except(expected))}]");
    }

    public void Dispose() => SoundManager_Quenda.Asked -= record;
}
