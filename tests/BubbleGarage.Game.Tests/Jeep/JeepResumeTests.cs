using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>The hub as the stored flags leave it: after k stations the garage opens station k+1 and nothing earlier.</summary>
public sealed class JeepResumeTests
{
    /// <summary>What the hub shows when station <paramref name="k"/> (0 the mud) is the first unfinished one.</summary>
    public static IReadOnlyList<string> ShownAt(int k) => k switch
    {
        0 => ["Mud1", "gamePlay", "outerBG"],
        1 => ["grass_popup", "gamePlay", "outerBG"],
        2 => ["scrap_popup", "gamePlay", "outerBG"],
        3 => ["partsScripts", "gamePlay", "outerBG"],
        4 => ["partsScripts", "engineIconBG"],
        5 => ["inDoorIconBG"],
        6 => ["TrunkIcon"],
        7 => ["BgDent"],
        _ => ["bgDoorPaint"],
    };

    public static TheoryData<int> Done => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Done))]
    public void After_k_stations_the_garage_opens_the_next_one(int k)
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(k);
        f.OpenGarage();
        Assert.Equal(k, f.Chain.CurrentIndex);
        Assert.Equal(ShownAt(k), f.Shown());
        Assert.Equal(Math.Min(k, 2), f.Wash.count);
    }

    /// <summary>Flags an older version or a hand-edited file may leave: only the run of 1s from the first station counts.</summary>
    public static TheoryData<int[], int> BadKeys => new()
    {
        { [2, 0, 0, 0, 0, 0, 0, 0], 0 },          // not exactly 1
        { [-1, 1, 1, 0, 0, 0, 0, 0], 0 },         // an earlier station unfinished
        { [0, 1, 0, 0, 0, 0, 0, 0], 0 },          // the grass without the mud
        { [1, 1, 0, 1, 1, 0, 0, 0], 2 },          // a gap after the grass
        { [1, 1, 1, 1, 1, 1, 1, 5], 7 },          // the last flag not 1
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void Stray_flags_never_open_two_stations_and_are_cleared(int[] keys, int expected)
    {
        using var f = new JeepFixture();
        for (var i = 0; i < keys.Length; i++) Settings.SetInt(JeepJob.Keys[i], keys[i]);
        f.OpenGarage();
        Assert.Equal(expected, f.Chain.CurrentIndex);
        Assert.Equal(ShownAt(expected), f.Shown());
        for (var i = expected; i < keys.Length; i++) Assert.Equal(0, Settings.GetInt(JeepJob.Keys[i], 0));
    }

    [Fact]
    public void The_mud_done_sets_the_washes_counter_so_the_grass_popup_opens_the_grass()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(1);
        f.OpenGarage();
        Assert.Equal(1, f.Wash.count);
        Assert.False(f.Driver.IsActive("Mud"));
        Assert.False(f.Driver.IsActive("Mud_Scratch_Card"));
        f.Driver.Tap("grass_popup");
        f.Driver.Advance(1.3f);
        Assert.True(f.Driver.IsActive("grass_Scratch_Card"));
        Assert.Equal(StoredKeys.Grass_Scard, JeepJob.Keys[1]);
    }
}
