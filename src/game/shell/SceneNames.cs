namespace BubbleGarage.Shell;

/// <summary>The scene names of the game, spelled as they are registered.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Selection = "Selection";
    public const string Loading = "Loading";
    public const string GamePlay = "GamePlay";
    public const string Level_1_Wash = "Level_1_Wash";
    public const string Level_2_Repair = "Level_2_Repair";
    public const string Level_3_Tyre = "Level_3_Tyre";
    public const string Level_4_Engine = "Level_4_Engine";
    public const string MainScene = "MainScene";
    public const string MainScene2 = "MainScene2";
    public const string DefaultScene = "DefaultScene";
    /// <summary>The classic levels' own menu, opened from the main menu's car-wash button.</summary>
    public const string ClassicMenu = "ClassicMenu";

    /// <summary>Scene of each selection index 0 to 6 (the job table of the selection screen).</summary>
    public static readonly IReadOnlyList<string> Jobs =
        [GamePlay, Level_1_Wash, Level_2_Repair, Level_3_Tyre, Level_4_Engine, MainScene, MainScene2];

    /// <summary>The job scene of a selection index; "DefaultScene" for any index outside the table.</summary>
    public static string JobScene(int index) => index >= 0 && index < Jobs.Count ? Jobs[index] : DefaultScene;
}
