using System.Globalization;

namespace BubbleGarage.Shell.Rewards;

/// <summary>The stored keys of the rewarded locks.</summary>
public static class RewardKeys
{
    /// <summary>A rewarded button's key: its id followed by its number; 5 = unlocked.</summary>
    public static string Button(string? id, int btnNum) => (id ?? "") + btnNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>A rewarded item's key: "Unlock_Item", its name, its id; non-zero = unlocked.</summary>
    public static string Item(string? name, int itemId) => StoredKeys.Unlock_Item + (name ?? "") + itemId.ToString(CultureInfo.InvariantCulture);
}
