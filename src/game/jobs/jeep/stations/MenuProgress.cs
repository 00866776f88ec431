using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The main menu's mud and grass pictures follow the jeep: washed here, hidden there. The menu's scene is gone
/// while the garage plays, so without a menu the flags are stored directly.
/// </summary>
internal static class MenuProgress
{
    internal static void MudWashed()
    {
        if (MainMenu.instance is { } menu && menu) menu.UpdateCount_1(1);
        else { MainMenu.count = 1; Store(StoredKeys.Count); }
    }

    internal static void GrassWashed()
    {
        if (MainMenu.instance is { } menu && menu) menu.UpdateCount_2(1);
        else { MainMenu.count_1 = 1; Store(StoredKeys.Count_1); }
    }

    static void Store(string key)
    {
        Settings.SetInt(key, 1);
    }
}
