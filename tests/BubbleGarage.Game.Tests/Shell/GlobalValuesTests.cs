/*
 * Checks how GlobalValues and StoredIndex turn stored integers into values a caller can use. A
 * table of key, getter and setter lets one loop compare each property with the raw setting behind
 * it, and lets the bad-value theory look a property up by its key. Negative or wrongly typed
 * values must come back as 0, while the upper bound is tested apart, against a list length. Each
 * test creates its host before it touches the settings.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class GlobalValuesTests
{
    /// <summary>
    /// Log is static, so it is reset before the host starts; otherwise problems from an earlier
    /// test would count towards the limit of one warning checked below.
    /// </summary>
    static HeadlessHost Host()
    {
        Log.ToConsole = false;
        Log.Reset();
        return new HeadlessHost();
    }

    /// <summary>
    /// The strings double as the stored keys, so their odd spelling must match exactly: the tests
    /// pass them straight to Settings.
    /// </summary>
    static readonly (string key, Func<int> get, Action<int> set)[] Properties =
    [
        ("LightsID", () => GlobalValues.LightsID, v => GlobalValues.LightsID = v),
        ("BubmperID", () => GlobalValues.BubmperID, v => GlobalValues.BubmperID = v),
        ("TyreID", () => GlobalValues.TyreID, v => GlobalValues.TyreID = v),
        ("PaintingID", () => GlobalValues.PaintingID, v => GlobalValues.PaintingID = v),
        ("SecondPaintingID", () => GlobalValues.SecondPaintingID, v => GlobalValues.SecondPaintingID = v),
        ("SecondtraficLightID", () => GlobalValues.SecondtraficLightID, v => GlobalValues.SecondtraficLightID = v),
        ("SecondBubmperID", () => GlobalValues.SecondBubmperID, v => GlobalValues.SecondBubmperID = v),
        ("LevelComplete", () => GlobalValues.LevelComplete, v => GlobalValues.LevelComplete = v),
    ];

    [Fact]
    public void Each_property_is_bound_to_its_own_key_read_every_time_and_written_without_a_flush()
    {
        using var host = Host();
        foreach (var (key, get, set) in Properties)
        {
            Assert.Equal(0, get());                      // fresh install
            // Saving clears the dirty flag, so the IsDirty check after set(7) can only be
            // satisfied by that write.
            host.Engine.Settings.Save();
            set(7);
            Assert.Equal(7, Settings.GetInt(key, -1));
            Assert.True(host.Engine.Settings.IsDirty);   // in memory at once, flushed later
            Settings.SetInt(key, 3);                     // written by anyone: seen at once
            Assert.Equal(3, get());
            Settings.DeleteKey(key);
            Assert.Equal(0, get());
        }
    }

    public static TheoryData<string, object, int> BadValues => new()
    {
        { "LightsID", -4, 0 },                    // a negative index means nothing
        { "LevelComplete", int.MinValue, 0 },
        { "TyreID", 2.5f, 0 },                    // a float where an int was written is ignored
        { "PaintingID", "blue", 0 },
        { "BubmperID", int.MaxValue, int.MaxValue },   // too large for a list: the reader's StoredIndex check
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Bad_stored_values_never_reach_a_caller_as_a_negative(string key, object stored, int expected)
    {
        using var host = Host();
        // The boxed type picks the setter, so the store holds a real float or string. A row of
        // another type would store nothing and silently test a missing key.
        switch (stored)
        {
            case int i: Settings.SetInt(key, i); break;
            case float x: Settings.SetFloat(key, x); break;
            case string s: Settings.SetString(key, s); break;
        }
        var get = Properties.Single(p => p.key == key).get;
        Assert.Equal(expected, get());
    }

    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 3, 0)]
    [InlineData(int.MaxValue, 3, 0)]
    [InlineData(5, 0, 0)]   // an empty list: 0, which the caller must not index
    public void Stored_indices_outside_their_list_fall_back_to_the_first_entry(int stored, int count, int expected)
    {
        using var host = Host();
        Settings.SetInt(StoredKeys.LightsID, stored);
        // Valid indices run from 0 to count - 1, so a stored 3 with a count of 3 gives 0. Reading
        // by key and checking a value already in hand must agree.
        Assert.Equal(expected, StoredIndex.Read(StoredKeys.LightsID, count));
        Assert.Equal(expected, StoredIndex.Within(stored, count, StoredKeys.LightsID));
        Assert.True(Log.Problems.Count <= 1);   // one warning per key at most
    }
}
