using BubbleGarage.Modes.Police.Core;
using BubbleGarage.Modes.Police.Door;
using BubbleGarage.Modes.Police.First;
using BubbleGarage.Modes.Police.Front;
using BubbleGarage.Modes.Police.Paint;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Modes.Police.Scene;

/// <summary>
/// "MainScene2", the police-car job: the stage, its controller and chain, and the seven station objects in
/// job order, built last to first so each can name the one it shows next; each carries its station marker.
/// </summary>
public static class PoliceSceneBuilder
{
    public static void Build()
    {
        var canvas = ShellUi.Screen(Color.Hex("#CFEFFB"));
        var root = new GameObject("ModeTwoController");
        var controller = root.AddComponent<ModeTwoController>();
        controller.chain = root.AddComponent<StationChain>();
        var kit = new PoliceKit { Holder = new GameObject("Stations").transform, Canvas = canvas.transform, Controller = controller };

        var finish = FinishStationBuilder.Build(kit, next: null);
        var paint = PaintStationBuilder.Build(kit, finish);
        var light = PoliceLightStationBuilder.Build(kit, paint);
        var bumper = BumperChoiceStationBuilder.Build(kit, light);
        var filling = FillingStationBuilder.Build(kit, bumper);
        var door = DoorStationBuilder.Build(kit, filling);
        var first = FirstStationBuilder.Build(kit, door);
        GameObject?[] modes = [first, door, filling, bumper, light, paint, finish];
        for (var i = 0; i < modes.Length; i++) Marked(modes[i]!, i);
        controller.modes = modes;
        controller.stations = () => PoliceStations.Of(modes);
    }

    /// <summary>A station object's marker (the object is hidden, so it stores only when shown).</summary>
    static void Marked(GameObject station, int index)
    {
        station.SetActive(false);
        var marker = station.AddComponent<PoliceCarPlayerPref>();
        marker.modeIndex = index;
        marker.ModeName = station.name;
    }
}
