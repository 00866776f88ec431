using BubbleGarage.Modes.Police.Core;
using BubbleGarage.Modes.Police.Door;
using BubbleGarage.Modes.Police.First;
using BubbleGarage.Modes.Police.Front;
using BubbleGarage.Modes.Police.Paint;
using BubbleGarage.Shell;

namespace BubbleGarage.Modes.Police.Scene;

/// <summary>
/// "MainScene2", the police-car job: the stage, its controller, and the seven station objects in job order,
/// built last to first so each can name the one it shows next.
/// </summary>
public static class PoliceSceneBuilder
{
    public static void Build()
    {
        var canvas = ShellUi.Screen(Color.Hex("#CFEFFB"));
        var root = new GameObject("ModeTwoController");
        var controller = root.AddComponent<ModeTwoController>();
        var kit = new PoliceKit { Holder = new GameObject("Stations").transform, Canvas = canvas.transform, Controller = controller };

        var finish = FinishStationBuilder.Build(kit, next: null);
        var paint = PaintStationBuilder.Build(kit, finish);
        var light = PoliceLightStationBuilder.Build(kit, paint);
        var bumper = BumperChoiceStationBuilder.Build(kit, light);
        var filling = FillingStationBuilder.Build(kit, bumper);
        var door = DoorStationBuilder.Build(kit, filling);
        var first = FirstStationBuilder.Build(kit, door);
        controller.modes = [first, door, filling, bumper, light, paint, finish];
    }
}
