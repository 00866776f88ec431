/*
 * Tests how a tool zone counts markers, fills bars, shifts the view and ends its station, without
 * opening the job itself. The constructor builds a fresh controller for each case, and Zone and
 * Marker make the two sides of a contact. The tests call OnTriggerEnter2D themselves, so the
 * number and order of contacts are exact and no physics step is involved. Time is advanced
 * afterwards for the parts that run as tweens or delays.
 */
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using Xunit;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The tool zones' counting rules on a small stage: a controller, one tool zone and a few markers.</summary>
public sealed class CarServiceZoneTests : IDisposable
{
    readonly CarServiceFixture f = new();
    readonly WarWasController stage;

    /// <summary>
    /// The test framework makes a new instance for each case, so counters and bars start clean. The
    /// stage object stays inactive until the chain, both mode switches, the backgrounds and the
    /// bars are set, so the controller comes to life with them in place.
    /// </summary>
    public CarServiceZoneTests()
    {
        f.Open(SceneNames.DefaultScene);
        var go = new GameObject("Stage");
        go.SetActive(false);
        stage = go.AddComponent<WarWasController>();
        stage.chain = go.AddComponent<BubbleGarage.Stations.StationChain>();
        stage.PlayerPrefMain = WarWasController.MainController.No;
        stage._NotMainScene = WarWasController.MainScene.Yes;
        stage.BgMove1 = new GameObject("BgMove1");
        stage.BgMove3 = new GameObject("BgMove3");
        stage.Innerwaterbar = Bar("Innerwaterbar");
        stage.InnerSoupbar2 = Bar("InnerSoupbar2");
        go.SetActive(true);
        f.Frame();
    }

    /// <summary>
    /// Called by the test framework after each case, which also ends the fixture made in the field
    /// above.
    /// </summary>
    public void Dispose() => f.Dispose();

    /// <summary>
    /// The bar gets a panel as its parent, as a bar's fill image sits inside a holder. It starts
    /// empty and of the Filled type, so fillAmount alone tells how much has been counted.
    /// </summary>
    static Image Bar(string name)
    {
        var panel = new GameObject(name + "Panel", new RectTransform());
        var bar = new GameObject(name, new RectTransform());
        bar.transform.SetParent(panel.transform, false);
        var image = bar.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillAmount = 0;
        return image;
    }

    /// <summary>
    /// The zone hangs under a tool object because finishing a station also acts on the parent.
    /// counter is the number of markers still to come, and counter2 is an earlier mark on the way
    /// down. The closing frame lets the zone start before any contact is reported.
    /// </summary>
    CollissionScript Zone(EnumType kind, int counter, int counter2 = 0)
    {
        var tool = new GameObject("Tool");
        var go = new GameObject("Zone");
        go.transform.SetParent(tool.transform, false);
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        var zone = go.AddComponent<CollissionScript>();
        zone.enumType = kind;
        zone.counter = counter;
        zone.counter2 = counter2;
        zone.partile1 = new GameObject("Spray").AddComponent<ParticleSystem>();
        f.Frame();
        return zone;
    }

    /// <summary>
    /// A marker carries its kind in EnumAssigns, which the zone compares with its own. Its mask
    /// starts disabled, so a counted patch can be told by the mask being on.
    /// </summary>
    static Collider2D Marker(EnumType kind, float x = 50)
    {
        var go = new GameObject($"{kind}Marker");
        go.transform.position = new Vector3(x, 50, 0);   // far from everything: only the calls below touch it
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        go.AddComponent<EnumAssigns>().enumType = kind;
        var mask = go.AddComponent<SpriteMask>();
        mask.enabled = false;
        return c;
    }

    /// <summary>
    /// Patches 24 and 25 sit on either side of the limit. The zone starts at 90, so the station
    /// cannot finish and the shift must come from the patch count alone. The bar grows by WetStep
    /// per patch in both cases.
    /// </summary>
    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void The_view_shifts_from_the_25th_wet_patch_on(int patches, bool shifted)
    {
        var zone = Zone(EnumType.WaterMask, 90);
        for (var i = 0; i < patches; i++) zone.OnTriggerEnter2D(Marker(EnumType.WaterMask));
        // Long enough for the shift to reach its end; read earlier, the position could still be on
        // its way.
        f.Driver.Advance(2.2f);
        Assert.Equal(patches, stage.BgMoveCounter);
        Assert.Equal(shifted ? CarServiceLayout.WetShiftAt.x : 0, stage.BgMove1!.transform.localPosition.x, 2);
        Assert.Equal(patches * CarServiceZones.WetStep, stage.Innerwaterbar!.fillAmount, 3);
    }

    /// <summary>
    /// The patch loses its collider once it is counted, so the same patch cannot be entered again.
    /// The mask goes on and the counter drops from 90 to 89.
    /// </summary>
    [Fact]
    public void A_patch_counts_once_and_shows_its_wet_look()
    {
        var zone = Zone(EnumType.WaterMask, 90);
        var patch = Marker(EnumType.WaterMask);
        zone.OnTriggerEnter2D(patch);
        f.Frame();
        Assert.True(patch.gameObject.GetComponent<SpriteMask>()!.enabled);
        Assert.Null(patch.gameObject.GetComponent<Collider2D>());
        Assert.Equal(89, zone.counter);
    }

    /// <summary>
    /// Leaving a marker of kind CarBody stops the spray, although the zone's own kind is WaterMask.
    /// </summary>
    [Fact]
    public void Leaving_the_car_body_stops_the_spray()
    {
        var zone = Zone(EnumType.WaterMask, 90);
        zone.partile1!.Play();
        zone.OnTriggerExit2D(Marker(EnumType.CarBody));
        Assert.False(zone.partile1.isPlaying);
    }

    /// <summary>
    /// The station ends when the patches left equal the spare, so a child need not hunt for the
    /// last few. The bar must then read full although those patches were never counted, and one
    /// patch fewer leaves both undone.
    /// </summary>
    [Theory]
    [InlineData(CarServiceZones.WetPatches - CarServiceZones.ShowerSpare - 1, false)]
    [InlineData(CarServiceZones.WetPatches - CarServiceZones.ShowerSpare, true)]
    public void The_shower_is_done_with_its_spare_patches_still_dry_and_its_bar_then_reads_full(int patches, bool done)
    {
        var zone = Zone(EnumType.WaterMask, CarServiceZones.WetPatches);
        zone.spare = CarServiceZones.ShowerSpare;
        for (var i = 0; i < patches; i++) zone.OnTriggerEnter2D(Marker(EnumType.WaterMask));
        f.Driver.Advance(2.2f);
        Assert.Equal(done, stage.IsDone(CarServiceStations.Shower));
        Assert.Equal(done, stage.Innerwaterbar!.fillAmount >= 0.999f);
    }

    /// <summary>
    /// The first marker carries another kind and the second carries no EnumAssigns at all. Both
    /// must leave the counter and the bar alone, and the bare one must not throw.
    /// </summary>
    [Fact]
    public void Markers_of_another_kind_or_none_change_nothing()
    {
        var zone = Zone(EnumType.WaterMask, 2);
        zone.OnTriggerEnter2D(Marker(EnumType.SecondSoap));
        var bare = new GameObject("Bare").AddComponent<CircleCollider2D>();
        zone.OnTriggerEnter2D(bare);
        Assert.Equal(2, zone.counter);
        Assert.Equal(0, stage.Innerwaterbar!.fillAmount);
    }

    /// <summary>
    /// The counter goes from 3 to 2, 1 and 0. At 1 it meets counter2 and the station is still open;
    /// at 0 it finishes and shows the next tool. A fourth marker must leave the counter at 0 and
    /// not take it below.
    /// </summary>
    [Fact]
    public void Second_soap_moves_part_way_at_counter2_and_finishes_at_the_third_marker_once()
    {
        var zone = Zone(EnumType.SecondSoap, 3, 1);
        zone.BGMove = stage.BgMove3;
        zone.shower = new GameObject("RinseTool");
        zone.shower.SetActive(false);
        zone.OnTriggerEnter2D(Marker(EnumType.SecondSoap));
        Assert.False(zone.onetimeebter2);
        zone.OnTriggerEnter2D(Marker(EnumType.SecondSoap));
        Assert.False(stage.IsDone(CarServiceStations.SecondSoap));
        // The last two in one step: the finish runs once.
        zone.OnTriggerEnter2D(Marker(EnumType.SecondSoap));
        zone.OnTriggerEnter2D(Marker(EnumType.SecondSoap));
        Assert.True(stage.IsDone(CarServiceStations.SecondSoap));
        Assert.True(zone.IsFinished);
        Assert.Equal(0, zone.counter);
        Assert.True(zone.shower.activeSelf);
        // The background moves over time, so its final place is read only after the move has
        // ended.
        f.Driver.Advance(1.6f);
        Assert.Equal(CarServiceZones.SecondSoapShift.x, stage.BgMove3!.transform.localPosition.x, 2);
    }

    /// <summary>
    /// The counter of 500 keeps the zone from finishing, so the fill comes from counted patches
    /// alone. After 150 of them it must stop at exactly 1.
    /// </summary>
    [Fact]
    public void A_bar_never_shows_more_than_full()
    {
        var zone = Zone(EnumType.WaterMask, 500);
        for (var i = 0; i < 150; i++) zone.OnTriggerEnter2D(Marker(EnumType.WaterMask));
        Assert.Equal(1, stage.Innerwaterbar!.fillAmount);
    }

    /// <summary>
    /// With a LowOpacity overlay set, the last patch starts a fade and the station is done only
    /// after it. The parent tool then loses its SpriteDragging and its collider, so it can no
    /// longer be picked up.
    /// </summary>
    [Fact]
    public void The_shower_finishes_after_its_overlay_fades_and_leaves_the_tool_inert()
    {
        var zone = Zone(EnumType.WaterMask, 2);
        var tool = zone.transform.parent!.gameObject;
        tool.AddComponent<BoxCollider2D>();
        tool.AddComponent<Jobs.CarService.Tools.SpriteDragging>();
        zone.LowOpacity = new GameObject("Mud").AddComponent<SpriteRenderer>();
        zone.OnTriggerEnter2D(Marker(EnumType.WaterMask));
        zone.OnTriggerEnter2D(Marker(EnumType.WaterMask));
        Assert.False(stage.IsDone(CarServiceStations.Shower));   // the mud fades first
        f.Driver.Advance(1.6f);
        Assert.True(stage.IsDone(CarServiceStations.Shower));
        Assert.Null(tool.GetComponent<Jobs.CarService.Tools.SpriteDragging>());
        Assert.Null(tool.GetComponent<Collider2D>());
        Assert.True(Log.Problems.All(p => p.Level != LogLevel.Error), string.Join("; ", Log.Problems.Select(p => p.Message)));
    }
}
