/*
 * Checks the vehicle rigs against the drawings on disk and against the objects built from them.
 * The geometry and picture tests run once per rig and need no engine: they resolve a part and a
 * set of choices to a sprite path and read that file. The builder test starts a headless host
 * first, since it creates game objects, then follows one jeep from its arrival look through Apply
 * to a single-slot Show. The last test covers choices outside the lists, which fall back to the
 * arrival sprite and leave a warning in the log.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Art;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Game.Tests.Art;

public class VehicleRigTests
{
    /// <summary>
    /// The engine wants the folder that contains the art folder, hence the parent directory. Data
    /// goes to a temporary directory, away from a player's own.
    /// </summary>
    static HeadlessHost NewHost() => new(new EngineOptions
    {
        AssetsDirectory = Path.GetDirectoryName(ArtFiles.ArtDirectory)!,
        DataDirectory = HeadlessHost.TempDataDirectory(),
    });

    /// <summary>
    /// The area a part covers, in rig units: its canvas size at 100 pixels per unit, centred on its
    /// position. A 200 by 100 sprite at (1, 0) spans x 0 to 2 and y -0.5 to 0.5. Y points up, so
    /// yMin is the bottom edge.
    /// </summary>
    static Rect Bounds(VehicleRig rig, RigPart part, VehicleChoices choices)
    {
        using var f = File.OpenRead(ArtFiles.FullPath(rig.SpritePath(part, choices)));
        Assert.True(SvgDocumentInfo.TryRead(f, out var info, out var reason), reason);
        float w = info.Width / 100, h = info.Height / 100;
        return new Rect(part.LocalPosition.x - w / 2, part.LocalPosition.y - h / 2, w, h);
    }

    /// <summary>
    /// The slack of 0.01 units is one sprite pixel, enough to absorb rounding where edges coincide.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.yMax <= outer.yMax + 0.01f;

    public static TheoryData<string> Vehicles => new(VehicleRigs.All.Select(r => r.Vehicle));

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Parts_line_up_on_the_body(string vehicle)
    {
        var rig = VehicleRigs.Find(vehicle)!;
        // Sprites may differ in canvas size between looks, so the layout is checked for the
        // arrival look and two finished ones.
        foreach (var choices in new[] { VehicleChoices.Arrival, VehicleChoices.Finished(), VehicleChoices.Finished(1, 2, 2, 2, 1, 1) })
        {
            var body = Bounds(rig, rig.Part("body")!, choices);
            // Ties the rig's declared width to the real body drawing, compared to two decimals.
            Assert.Equal(rig.Size.x, body.width, 2);
            var wheels = rig.Parts.Where(p => p.Slot.StartsWith("wheel_")).Select(p => Bounds(rig, p, choices)).ToList();
            Assert.Equal(2, wheels.Count);
            // wheels hang below the body but touch it: their tops sit inside its bottom edge
            Assert.All(wheels, w => Assert.True(w.yMax > body.yMin && w.xMin >= body.xMin && w.xMax <= body.xMax, $"{vehicle} wheel {w} off the body {body}"));
            // A part may sit within a wheel instead of the body, since wheels hang lower than the
            // body does.
            foreach (var part in rig.Parts.Where(p => !p.Slot.StartsWith("wheel_")))
            {
                var b = Bounds(rig, part, choices);
                Assert.True(Inside(b, body) || wheels.Any(w => Inside(b, w)), $"{vehicle}/{part.Slot} at {b} lies outside the body {body}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Every_choice_is_a_different_picture(string vehicle)
    {
        var rig = VehicleRigs.Find(vehicle)!;
        Assert.True(rig.Paints.Count >= 4);
        Assert.True(rig.Bumpers.Count >= 2 && rig.Headlights.Count >= 2 && rig.Tyres.Count >= 2);
        // These slots stand for the four kinds of choice: paint, bumper, headlight and tyre.
        foreach (var slot in new[] { "body", "bumper_front", "headlight", "wheel_front" })
        {
            var part = rig.Part(slot)!;
            // Compares file contents and not paths, so two differently named files holding the
            // same drawing still fail.
            var files = new[] { VehicleChoices.Arrival, VehicleChoices.Finished(1, 0, 0, 0), VehicleChoices.Finished(2, 1, 1, 1), VehicleChoices.Finished(3, 2, 2, 2) }
                .Select(c => File.ReadAllText(ArtFiles.FullPath(rig.SpritePath(part, c)))).ToList();
            Assert.Equal(files.Count, files.Distinct().Count());
        }
    }

    [Fact]
    public void Menu_car_and_police_car_have_their_own_looks()
    {
        Assert.Contains("white", VehicleRigs.ClassicCar.Paints);
        Assert.Contains("golden", VehicleRigs.ClassicCar.Paints);
        Assert.Equal("police", VehicleRigs.PoliceCar.Paints[0]);
        Assert.NotNull(VehicleRigs.PoliceCar.Part("police_light"));
        Assert.NotNull(VehicleRigs.PoliceCar.Part("grill"));
        // Names sprites by stem, without going through a part and its choices, so a missing or
        // renamed file is caught here.
        foreach (var stem in new[] { "police_light_1_on", "police_light_3_off", "grill_old", "window_front_broken", "mirror_broken", "battery_old", "tyre_old", "rim_2" })
            Assert.True(File.Exists(ArtFiles.FullPath(VehicleRigs.PoliceCar.Sprite(stem))), stem);
    }

    [Fact]
    public void Builder_places_every_part_and_reskins_on_choice()
    {
        using var host = NewHost();
        var parent = new GameObject("Station");
        // A parent scale other than 1 shows that the builder sets local positions: the values
        // below must equal the rig's own, unscaled.
        parent.transform.localScale = new Vector3(0.525f, 0.525f, 1);
        var rig = VehicleRigs.Jeep;
        var car = VehicleRigBuilder.Build(rig, parent.transform);
        host.Frame();

        Assert.Same(parent.transform, car.Root.transform.parent);
        Assert.Equal(rig.Parts.Count, car.Root.transform.childCount);
        // Hidden parts are built too, only inactive, so that they can be looked up by slot and
        // shown later.
        foreach (var part in rig.Parts)
        {
            var r = car.Part(part.Slot)!;
            Assert.Equal(part.LocalPosition.x, r.transform.localPosition.x, 4);
            Assert.Equal(part.LocalPosition.y, r.transform.localPosition.y, 4);
            Assert.Equal(part.SortingOrder, r.sortingOrder);
            Assert.Equal(part.ShownAtStart, r.gameObject.activeSelf);
            // Cutting off the shared prefix leaves vehicle and sprite to compare, such as
            // "jeep/wheel_old".
            Assert.Equal(rig.SpritePath(part, VehicleChoices.Arrival)["vehicles/".Length..], r.sprite!.name["vehicles/".Length..]);
        }
        Assert.False(car.Part("mud")!.gameObject.activeSelf);
        Assert.Equal("vehicles/jeep/wheel_old", car.Part("wheel_front")!.sprite!.name);

        // Choices count from zero while the file names count from one: tyre 1 gives wheel_new_2
        // and bumper 2 gives bumper_rear_3. The one paint choice recolours both body and door.
        car.Apply(VehicleChoices.Finished(paint: 2, tyre: 1, bumper: 2));
        Assert.Equal("vehicles/jeep/body_green", car.Part("body")!.sprite!.name);
        Assert.Equal("vehicles/jeep/door_front_green", car.Part("door_front")!.sprite!.name);
        Assert.Equal("vehicles/jeep/wheel_new_2", car.Part("wheel_rear")!.sprite!.name);
        Assert.Equal("vehicles/jeep/bumper_rear_3", car.Part("bumper_rear")!.sprite!.name);

        // Show changes one slot by sprite stem, and the vehicle's folder is put in front of it.
        car.Show("window_front", "window_front_broken");
        Assert.Equal("vehicles/jeep/window_front_broken", car.Part("window_front")!.sprite!.name);
    }

    [Fact]
    public void A_stored_choice_out_of_range_shows_the_arrival_look_and_says_so()
    {
        var rig = VehicleRigs.ServiceCar;
        // Both ends of the range are tried: 99 lies past the last paint and -3 below zero. Neither
        // may throw, and each resolves to the arrival sprite of its slot.
        Assert.Equal("vehicles/service_car/body_red", rig.SpritePath(rig.Part("body")!, new VehicleChoices(Paint: 99)));
        Assert.Equal("vehicles/service_car/headlight_old", rig.SpritePath(rig.Part("headlight")!, new VehicleChoices(Headlight: -3)));
        // A damaged store is the player's data, not a fault in the game: a warning, as the other readers give.
        var said = Assert.Single(Log.Problems, l => l.Message.Contains("paint choice 99"));
        Assert.Equal(LogLevel.Warning, said.Level);
    }
}
