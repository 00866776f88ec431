using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>The door station's drill in a door station of its own: one tap, four screws, then the door choice and Next.</summary>
public sealed class DoorDrillTests
{
    const string Scene = "DoorDrillTest";

    static void Build()
    {
        ShellUi.Screen(ShellUi.SoftSky);
        var door = StationParts.Station("BG12", null);
        door.SetActive(true);
        var choice = new GameObject("DoorSelection");
        choice.SetActive(false);
        var next = new GameObject("DoorNextButton");
        next.SetActive(false);
        var kit = new StageKit
        {
            MarkZone = (_, _) => { },
            AddToolZone = (_, _) => { },
            TaskParticles = StationParts.Celebration(door.transform),
        };
        var drill = DoorDrillBuilder.Build(door.transform, kit, choice, next);
        var spare = StationParts.Picture("Screw5", door.transform, "common/spark", new Vector2(0, 4)).gameObject;
        drill.Obj = [.. drill.Obj, spare];
        drill.Possions = [.. drill.Possions, new Vector3(0, 4, 0)];
        drill.rust = StationParts.Picture("ScratchImae", door.transform, "vehicles/service_car/rust", Vector2.zero);
        door.AddComponent<StationChain>();
        drill.announce = step => StationChain.Instance!.Announce(step);
        drill.gameObject.SetActive(true);   // the door leaf's tap shows it
    }

    [Fact]
    public void One_tap_takes_out_exactly_four_screws_then_offers_the_door_choice_and_next()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var d = rig.Driver;
        var drill = d.Find(DoorDrillBuilder.Name).GetComponent<DrillWorking>()!;

        d.Tap(DoorDrillBuilder.Name);
        d.Tap(DoorDrillBuilder.Name);   // a second tap starts nothing more
        d.Advance(4 * 1.3f - 0.2f);
        Assert.False(d.IsActive("DoorSelection"));
        rig.RunUntil(() => drill.IsDone, 5, "the drill to finish");

        for (var i = 0; i < DrillWorking.Screws; i++)
            Assert.NotEqual(0, drill.Obj[i]!.transform.eulerAngles.z, 1);
        // the screws it took out and the rust they held are gone; the spare screw stays
        Assert.All(drill.Obj.Take(DrillWorking.Screws), s => Assert.Equal(0, s!.GetComponent<SpriteRenderer>()!.color.a, 2));
        Assert.Equal(1, drill.Obj[4]!.GetComponent<SpriteRenderer>()!.color.a, 2);
        Assert.Equal(0, drill.rust!.color.a, 2);
        Assert.False(drill.hand!.activeSelf);
        Assert.Equal(0, drill.Obj[4]!.transform.eulerAngles.z, 3);
        Assert.True(d.IsActive("DoorSelection"));
        Assert.True(d.IsActive("DoorNextButton"));
        Assert.Equal(DrillWorking.LeaveTo, drill.transform.localPosition);
        Assert.Single(rig.Chain.History, DrillWorking.Started);
    }

    [Fact]
    public void The_screw_turns_the_full_amount_rather_than_the_short_way()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var drill = rig.Driver.Find(DoorDrillBuilder.Name).GetComponent<DrillWorking>()!;
        var screw = drill.Obj[0]!.transform;
        rig.Driver.Tap(DoorDrillBuilder.Name);

        // Followed frame by frame, the first screw turns through -1200 degrees in all (three turns and a third),
        // not the short way to its end angle.
        var turned = 0f;
        var last = screw.eulerAngles.z;
        for (var f = 0; f < 120; f++)
        {
            rig.Frame();
            // Brings the change between two frames into -180 to 180, so passing 0 doesn't count as
            // almost a full turn: from 10 to 350 gives 340, then 880 % 360 = 160, then -20. It
            // holds only while the screw turns less than half a turn in a frame.
            var step = ((screw.eulerAngles.z - last) % 360 + 540) % 360 - 180;
            turned += step;
            last = screw.eulerAngles.z;
        }
        // The short way to the same end angle, 240, would add up to only -120.
        Assert.InRange(turned, DrillWorking.ScrewTurn - 5, DrillWorking.ScrewTurn + 5);
    }
}
