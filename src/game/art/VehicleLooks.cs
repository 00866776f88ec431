using BubbleGarage.Shell;

namespace BubbleGarage.Art;

/// <summary>Which of a rig's choice lists a stored look picks from.</summary>
public enum LookOf { Paint, DoorPaint, Bumper, Headlight, Tyre, PoliceLight, Grill }

/// <summary>
/// One stored choice: its key, the list it picks from, and the looks its station offers in button order (names
/// in the rig's list), so a stored button index always means the look the child saw on the button.
/// </summary>
public sealed record StoredLook(string Key, LookOf Of, IReadOnlyList<string> Offered);

/// <summary>
/// A stored choice drawn beside the rig's parts (the police car's side light): its key and one art path per
/// button, where it sits on the vehicle root and in what order it draws.
/// </summary>
public sealed record ExtraLook(string Key, string Slot, IReadOnlyList<string> Art, Vector2 LocalPosition, int SortingOrder);

/// <summary>
/// A vehicle's looks as its job stores them: what every finished vehicle has, which keys hold the child's
/// choices, and the extra parts a choice adds. The stations, the finish and the album all read the vehicle
/// from here, so what the child chose is what each of them shows.
/// </summary>
public sealed class VehicleLooks
{
    public VehicleLooks(VehicleRig rig, VehicleChoices finished, IReadOnlyList<StoredLook> stored, IReadOnlyList<ExtraLook>? extras = null,
        IReadOnlyList<string>? alsoStored = null)
    {
        Rig = rig;
        Finished = finished;
        Stored = stored;
        Extras = extras ?? [];
        AlsoStored = alsoStored ?? [];
    }

    public VehicleRig Rig { get; }

    /// <summary>What every finished vehicle of the job shows where the child chose nothing.</summary>
    public VehicleChoices Finished { get; }

    public IReadOnlyList<StoredLook> Stored { get; }
    public IReadOnlyList<ExtraLook> Extras { get; }

    /// <summary>Choices the job keeps for its own stations that the album does not draw.</summary>
    public IReadOnlyList<string> AlsoStored { get; }

    public IEnumerable<string> Keys => Stored.Select(s => s.Key).Concat(Extras.Select(e => e.Key)).Concat(AlsoStored);

    /// <summary>The stored choices over <paramref name="under"/>: a look not stored yet keeps what <paramref name="under"/> says.</summary>
    public VehicleChoices Read(VehicleChoices under = default)
    {
        var c = under;
        foreach (var look in Stored)
            if (Index(look) is { } i)
                c = look.Of switch
                {
                    LookOf.Paint => c with { Paint = i },
                    LookOf.DoorPaint => c with { DoorPaint = i },
                    LookOf.Bumper => c with { Bumper = i },
                    LookOf.Headlight => c with { Headlight = i },
                    LookOf.Tyre => c with { Tyre = i },
                    LookOf.PoliceLight => c with { PoliceLight = i },
                    _ => c with { Grill = i },
                };
        return c;
    }

    /// <summary>The vehicle as the child finished it: the job's finished look under the stored choices.</summary>
    public VehicleChoices ReadFinished() => Read(Finished);

    /// <summary>The extra parts the stored choices add, as rig parts in the chosen art.</summary>
    public IEnumerable<RigPart> ExtraParts()
    {
        foreach (var extra in Extras)
            if (StoredIndex(extra.Key, extra.Art.Count) is { } i)
                yield return new RigPart(extra.Slot, extra.Art[i], extra.LocalPosition, extra.SortingOrder, true, false);
    }

    /// <summary>A job started fresh forgets its choices; a child coming back keeps them.</summary>
    public void Forget()
    {
        foreach (var key in Keys) Settings.DeleteKey(key);
    }

    /// <summary>The rig index a stored look names, or null while it is not stored (or names no look, said once).</summary>
    int? Index(StoredLook look)
    {
        if (StoredIndex(look.Key, look.Offered.Count) is not { } button) return null;
        var index = ListOf(look.Of).IndexOf(look.Offered[button]);
        return index >= 0 ? index : null;
    }

    static int? StoredIndex(string key, int count)
    {
        if (!Settings.HasKey(key)) return null;
        var i = Settings.GetInt(key);
        if (i >= 0 && i < count) return i;
        Log.WarnOnce($"looks:{key}:{i}", $"stored look {key} = {i} is not one of the {count} offered; showing the vehicle without it");
        return null;
    }

    List<string> ListOf(LookOf of) => (of switch
    {
        LookOf.Paint or LookOf.DoorPaint => Rig.Paints,
        LookOf.Bumper => Rig.Bumpers,
        LookOf.Headlight => Rig.Headlights,
        LookOf.Tyre => Rig.Tyres,
        LookOf.PoliceLight => Rig.PoliceLights,
        _ => Rig.Grills,
    }).ToList();

    // ---- the table: one entry per vehicle a job stores looks for ----

    /// <summary>The jeep's body keeps its coat; its door takes the spray the child picks.</summary>
    public const string JeepBodyPaint = "green";

    /// <summary>The jeep's sprays in the tray's order: each paints the door its own colour.</summary>
    public static readonly IReadOnlyList<string> JeepSprays = ["white", "golden", "red"];

    public const string JeepDoorPaintKey = "JeepDoorPaint", ServiceDoorKey = "DoorID", PoliceTyreKey = "SecondTyreID", PoliceSideLightKey = "SecondSideLightID";

    /// <summary>The police finish's side lights, in the buttons' order, and where one sits on the car.</summary>
    public static readonly IReadOnlyList<string> PoliceSideLights = ["police_paint/side_light_1", "police_paint/side_light_2", "police_paint/side_light_3"];

    public static readonly Vector2 PoliceSideLightAt = new(3.55f, -0.5f);
    public const int PoliceSideLightOrder = 19;

    /// <summary>The police paint station's colours in the buttons' order.</summary>
    public static readonly IReadOnlyList<string> PolicePaints = ["police", "blue", "red", "green", "yellow", "white"];

    /// <summary>The car service's body paints in the buttons' order.</summary>
    public static readonly IReadOnlyList<string> ServicePaints = ["red", "blue", "green", "yellow", "purple", "orange"];

    public static readonly VehicleLooks Jeep = new(VehicleRigs.Jeep,
        VehicleChoices.Finished(paint: VehicleRigs.Jeep.Paints.ToList().IndexOf(JeepBodyPaint)),
        [new(JeepDoorPaintKey, LookOf.DoorPaint, JeepSprays)]);

    public static readonly VehicleLooks ServiceCar = new(VehicleRigs.ServiceCar, VehicleChoices.Finished(),
    [
        new(StoredKeys.PaintingID, LookOf.Paint, ServicePaints),
        new(StoredKeys.BubmperID, LookOf.Bumper, VehicleRigs.ServiceCar.Bumpers),
        new(StoredKeys.LightsID, LookOf.Headlight, VehicleRigs.ServiceCar.Headlights),
        new(StoredKeys.TyreID, LookOf.Tyre, VehicleRigs.ServiceCar.Tyres),
        // The door the child fits, one of the first three paints: it stays on the car, repainted body and all, to the end.
        new(ServiceDoorKey, LookOf.DoorPaint, ServicePaints.Take(ServiceDoors).ToList()),
    ]);

    /// <summary>How many doors the car service's door station offers (the first paints, in the buttons' order).</summary>
    public const int ServiceDoors = 3;

    public static readonly VehicleLooks PoliceCar = new(VehicleRigs.PoliceCar, VehicleChoices.Finished(),
    [
        new(StoredKeys.SecondPaintingID, LookOf.Paint, PolicePaints),
        new(StoredKeys.SecondBubmperID, LookOf.Bumper, VehicleRigs.PoliceCar.Bumpers),
        new(StoredKeys.SecondtraficLightID, LookOf.PoliceLight, VehicleRigs.PoliceCar.PoliceLights),
        new(PoliceTyreKey, LookOf.Tyre, VehicleRigs.PoliceCar.Tyres),
    ],
    [new(PoliceSideLightKey, "side_light", PoliceSideLights, PoliceSideLightAt, PoliceSideLightOrder)]);
}
