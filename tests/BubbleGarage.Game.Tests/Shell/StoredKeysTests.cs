/*
 * Pins the exact spelling of the strings that StoredKeys declares or composes, so that a tidied or
 * renamed key fails here. Constants are gathered by reflection, while composed keys are compared
 * with hand-written text.
 */
using System.Reflection;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class StoredKeysTests
{
    [Fact]
    public void No_two_keys_share_a_spelling()
    {
        // IsLiteral keeps const fields only. The cast needs each public const to be a string; one
        // of another type would make the test throw.
        var keys = typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // The comparison must be ordinal, because appOpen and appopen count as two keys.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("appOpen", keys);
        Assert.Contains("appopen", keys);   // two keys that differ only in case
    }

    [Theory]
    [InlineData("Spray", 2, "Spray2")]
    [InlineData("Spray", 10, "Spray10")]
    [InlineData("Paint", -1, "Paint-1")]
    [InlineData("", 0, "0")]
    public void Rewarded_button_keys_are_the_id_text_followed_by_the_number(string id, int num, string key) =>
        Assert.Equal(key, StoredKeys.RewardedButton(id, num));

    [Fact]
    public void Composed_keys_are_plain_concatenations()
    {
        Assert.Equal("Unlock_ItemGun3", StoredKeys.UnlockItem("Gun", 3));
        Assert.Equal("5", StoredKeys.SelectionUnlock(5));
        Assert.Equal(StoredKeys.SelectionUnlock6, StoredKeys.SelectionUnlock(6));
    }

    [Fact]
    public void Jeep_station_flags_are_listed_in_reset_order()
    {
        Assert.Equal(["Mud_Scard", "Grass_Scard", "Door_Clean", "Tyre_Set", "EngineClean", "In_DoorSet", "Clean_Trunk", "DentDone"],
            StoredKeys.JeepStations);
    }
}
