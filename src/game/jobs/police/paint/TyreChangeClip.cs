using BubbleGarage.Platform.Animation;
using L = BubbleGarage.Jobs.Police.Paint.PaintLayout;

namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// The drill-and-tyre close-up, played on the finishing station's car: the drill loosens the front wheel and
/// waits for the child's tap on the old wheel, which rolls away; a new wheel comes and waits for a second tap,
/// rolls into place and the drill tightens it. The rear wheel is changed out of sight. The last event hands
/// back to the station (zoom out). Paths are from the car object; positions in the car's own units.
/// </summary>
public static class TyreChangeClip
{
    public const string Name = "TyreChange", Drill = "AnimDrill", NewTyre = "NewTyre";
    public const string FrontWheel = "police_car/wheel_front", RearWheel = "police_car/wheel_rear";

    /// <summary>Where the animation waits for the first tap (the old wheel) and for the second (the new one).</summary>
    public const float FirstTapAt = 1.7f, SecondTapAt = 2.9f;

    public static AnimationClip Build(Vector2 hub, string oldWheelArt, string newWheelArt)
    {
        var oldWheel = ArtLibrary.LoadOrPlaceholder(oldWheelArt);
        var newWheel = ArtLibrary.LoadOrPlaceholder(newWheelArt);
        var home = new Vector3(hub.x, hub.y, 0);
        var drillFrom = V(L.DrillFrom);
        var drillIn = V(L.DrillAtHub);
        // While the wheels swap the drill steps out of view to the right, where it came from: waiting in the
        // corner it sat under the sound button, and the new wheel needs the room beside the car.
        var aside = drillFrom;
        var waits = V(L.NewWheelWaits);
        return new AnimationClip(Name, L.TyreAnimSeconds)
            .Active(Drill, (0, true), (5.1f, false))
            .Position(Drill, (0, drillFrom), (0.8f, drillIn), (1.6f, drillIn), (2.1f, aside), (3.6f, aside), (4.0f, drillIn), (4.5f, drillIn), (5.0f, drillFrom))
            .Rotation(Drill, (0.8f, 0), (1.0f, 8), (1.2f, -6), (1.4f, 8), (1.6f, 0), (4.0f, 0), (4.15f, -8), (4.3f, 6), (4.5f, 0))
            .Position(FrontWheel, (0, home), (1.8f, home), (2.5f, V(L.OldWheelGone)), (2.99f, V(L.OldWheelGone)), (3.0f, waits), (3.6f, home))
            .Rotation(FrontWheel, (1.8f, 0), (2.5f, -360), (2.99f, -360), (3.0f, 0), (3.6f, 360), (3.61f, 0))
            .Sprite(FrontWheel, (0, oldWheel), (3.0f, newWheel))
            .Sprite(RearWheel, (0, oldWheel), (3.0f, newWheel))
            .Active(NewTyre, (0, false), (2.5f, true), (3.0f, false))
            .Scale(NewTyre, (2.5f, 0.2f), (2.8f, 1f))
            .Event(0.05f, "MoveSound")
            .Event(0.9f, "DrillParticles")
            .Event(FirstTapAt, "JackAnimZero")
            .Event(SecondTapAt - 0.1f, "JackAnimZero2")
            .Event(3.6f, "RimeFixSound")
            .Event(4.05f, "DrillParticles")
            .Event(L.TyreAnimSeconds, "TyreCharacterZoomOut");
    }

    static Vector3 V(Vector2 v) => new(v.x, v.y, 0);
}
