using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Platform.Services;
using BubbleGarage.Plays;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>The shared play rig with the jeep garage at hand.</summary>
sealed class JeepFixture : PlayRig
{
    /// <summary>Stores the first <paramref name="done"/> station flags as 1 and the rest as 0.</summary>
    public static void StoreDone(int done)
    {
        for (var i = 0; i < JeepJob.Keys.Count; i++) Settings.SetInt(JeepJob.Keys[i], i < done ? 1 : 0);
    }

    public void OpenGarage() => Open(SceneNames.GamePlay);

    /// <summary>Every station root and icon the hub shows or hides, by name.</summary>
    public static readonly string[] Roots =
        ["Mud1", "grass_popup", "scrap_popup", "DoorClean", "partsScripts", "gamePlay", "outerBG", "engineIconBG", "engineClean",
         "inDoorIconBG", "innerDoorClean", "TrunkIcon", "TrunkClean", "BgDent", "bgDoorPaint"];

    public IReadOnlyList<string> Shown() => Roots.Where(Driver.IsActive).ToList();

    /// <summary>The analytics events written to the data folder's file, in order.</summary>
    public IReadOnlyList<string> AnalyticsFile()
    {
        var path = ((JsonLinesAnalytics)Engine.Services.Analytics).Path;
        return File.ReadAllLines(path).Where(l => l.Length > 0)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToList();
    }

    public GamePlay Wash => GamePlay.instance!;
}
