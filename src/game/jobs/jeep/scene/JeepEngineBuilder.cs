/*
 * Assembles the engine-cleaning station under one bay root and hands its pieces to the
 * `Engine_Clean_Manager` component, whose methods the garbage and the Next button call back.
 * `Build` makes the world objects first: the engine picture, the dust, then the blower, garbage,
 * shower and sponge with what each works on. `BuildHud` comes after, because it reads the two
 * scratch layers back from the manager to tie them to the bar. The scene's chooser must already
 * exist, as both halves write to it, and the bay, its icon and the medal panel are published
 * through `s.Gates`.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The engine bay: dust with spiders, five pieces of garbage, sixteen shampoo patches and the foam the sponge scrubs.</summary>
internal static class JeepEngineBuilder
{
    /// <summary>
    /// Offsets from the engine's centre, scaled by `JeepLayout.OnEngine` when placed. The index
    /// also picks the art in `JeepArt.Junk` and the manager method in `throwers`, so the three must
    /// keep the same order and length.
    /// </summary>
    static readonly Vector3[] GarbageAt = [new(-2.6f, 0.9f, 0), new(-0.9f, 1.2f, 0), new(0.6f, 0.6f, 0), new(-1.8f, -0.9f, 0), new(1.6f, -0.8f, 0)];
    static readonly Vector3[] SpiderAt = [new(-3.0f, -0.6f, 0), new(0.2f, 1.4f, 0), new(1.9f, 0.3f, 0)];

    internal static void Build(JeepScene s)
    {
        var bay = JeepBay.Root(s, "engineClean");
        var e = bay.AddComponent<Engine_Clean_Manager>();
        s.Gates.engineClean = bay;
        var t = bay.transform;
        var at = JeepLayout.EngineAt;
        // The engine's width and height in world units. The width also sizes the dust and foam
        // pictures, so they cover the engine exactly; the height only spaces the shampoo rows.
        var (w, h) = (3.3f * JeepLayout.EngineScale, 1.78f * JeepLayout.EngineScale);
        var engine = JeepWorld.CanvasPicture("Engine", t, JeepArt.EngineBay, at, w, 110);
        // The chosen decoration sits on the engine block's dark side, right of the filter and over the hose.
        s.chooser!.dummyGold = JeepWorld.CanvasPicture("dummyGold", t, JeepArt.Sparkle, at + new Vector3(w * 0.29f, 0.1f, 0), 1.2f, 125);
        // Stays hidden until a medal is picked: the panel made in `BuildHud` shows it.
        s.chooser.dummyGold.gameObject.SetActive(false);
        e.DustBlack = Tinted(JeepWorld.Picture("DustBlack", t, JeepArt.DustLayer, at, w, 111), "#5B5B66", 0.45f);
        e.DustBrown = Tinted(JeepWorld.Picture("DustBrown", t, JeepArt.DustLayer, at, w, 112), "#A8865C", 0.5f);

        // The blower and the dust it blows; the spiders go with a touch of it.
        var blower = JeepWorld.Tool<BlowerDrag>("Blower", t, JeepArt.Blower, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.8f, 0.1f), 0.7f, trigger: true);
        blower.GetComponent<SpriteRenderer>()!.flipX = true;
        // One tip serves both the puff and the erasing layer, so the dust goes where the air is
        // seen to blow.
        var blowTip = JeepWorld.TipOf(blower);
        blower.Particles = [JeepWorld.Particles("Puff", blowTip, Vector3.zero, JeepArt.Smoke, new Color(1, 1, 1, 0.8f), 0.35f, 2.5f, 25, 180)];
        e.Blower = blower.gameObject;
        JeepWorld.ForTaps(JeepWorld.Hint("BlowerHint", blower.transform, Vector3.zero, shown: true), blower, () => engine.gameObject);
        // The null is the place of the bar's fill, which does not exist yet; `BuildHud` connects
        // it later.
        e.S_card_blower = JeepWorld.Layer("S_card_blower", t, JeepArt.DustLayer, at, w, 113, blowTip, null, JeepTuning.BayBrush, true);
        e.Spider = SpiderAt.Select((p, i) =>
        {
            var spider = JeepWorld.Picture(Engine_Clean_Manager.SpiderName, t, JeepArt.Spider, at + p * JeepLayout.OnEngine, 0.9f, 120).gameObject;
            JeepWorld.Circle(spider, 0.45f, Vector2.zero, trigger: false);
            return (GameObject?)spider;
        }).ToArray();

        // Five pieces of garbage, tapped away in turn.
        var throwers = new Action[] { e.GarbageAnim_1, e.GarbageAnim_2, e.GarbageAnim_3, e.GarbageAnim_4, e.GarbageAnim_5 };
        for (var i = 0; i < 5; i++)
        {
            var piece = JeepWorld.Tap($"GarbageAnim_{i + 1}", t, JeepArt.Junk[i], at + GarbageAt[i] * JeepLayout.OnEngine, 1.2f, 121, throwers[i], takesTaps: false);
            var hint = JeepWorld.Hint("Hint", piece.transform, Vector3.zero, passesTaps: true);
            // Cancels the piece's own scale, so every hand has the same size: on a piece scaled
            // 0.5 the hand gets 2, which makes 1 again. Only x is read, so the piece must be
            // scaled evenly.
            hint.transform.localScale = Vector3.one / piece.transform.localScale.x;
            e.Garbage[i] = piece;
        }

        // The shower and its sixteen shampoo patches (fifteen finish it).
        var shower = JeepWorld.Tool<ShowerDrag>("Shower", t, JeepArt.Shower, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.35f, 0.35f), 0.7f, trigger: false, shown: false);
        var showerTip = JeepWorld.TipOf(shower);
        shower.Particles = [JeepWorld.Particles("Water", showerTip, Vector3.zero, JeepArt.WaterDrop, Color.Hex("#BFE9FF"), 0.25f, 3.5f, 45, 160, 0.5f)];
        JeepWorld.ForTaps(JeepWorld.Hint("ShowerHint", shower.transform, Vector3.zero, shown: true), shower, () => engine.gameObject);
        e.Shower = shower.gameObject;
        var foam = JeepWorld.Group("fakeFoam", t, at, false);
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
            {
                // Centres of a four by four grid over the engine, local to the foam group: column
                // 0 lands at -3/8 of the width and column 3 at +3/8, with row 0 at the bottom.
                var patch = JeepWorld.Picture(Engine_Clean_Manager.ShampooPatch, foam.transform, JeepArt.Foam,
                    new Vector3(-w / 2 + w * (c + 0.5f) / 4, -h / 2 + h * (r + 0.5f) / 4, 0), 1.3f, 116).gameObject;
                patch.GetComponent<SpriteRenderer>()!.color = Color.Hex("#FFB3D9");
                // Sized from the grid cell, nine tenths of it each way, and not from the 1.3-wide
                // picture.
                JeepWorld.Box(patch, new Vector2(w / 4 * 0.9f, h / 4 * 0.9f), trigger: false);
                var rinsed = JeepWorld.Picture("Rinsed", patch.transform, JeepArt.Bubble, Vector3.zero, 1, 117);
                // Replaces the scale set by the picture's width, so the bubble simply follows its
                // patch's scale.
                rinsed.transform.localScale = Vector3.one;
                rinsed.gameObject.SetActive(false);
            }
        e.fakeFoam = foam;

        // The sponge and the foam it scrubs off.
        e.RealFoam = Tinted(JeepWorld.Picture("RealFoam", t, JeepArt.FoamEngine, at, w, 118), "#FFFFFF", 0);
        var sponge = JeepWorld.Tool<SpongeDrag>("Sponge", t, JeepArt.Sponge, JeepLayout.BayToolRest, 1.6f, 150, Vector2.zero, 0.7f,
            trigger: false, shown: false);
        JeepWorld.ForTaps(JeepWorld.Hint("SpongeHint", sponge.transform, Vector3.zero, shown: true), sponge, () => engine.gameObject);
        e.Sponge = sponge.gameObject;
        e.S_card_Sponge = JeepWorld.Layer("S_card_Sponge", t, JeepArt.FoamEngine, at, w, 119, JeepWorld.TipOf(sponge), null, JeepTuning.BayBrush, false);
        _ = engine;

        BuildHud(s, e, bay);
        s.Gates.engineIconBG = JeepBay.Icon(s, "engineIconBG", JeepArt.EngineBay, bay);
    }

    /// <summary>
    /// Sets colour and opacity but leaves the object active; `RealFoam` gets opacity 0, so it is
    /// present yet invisible.
    /// </summary>
    static GameObject Tinted(SpriteRenderer sr, string hex, float alpha)
    {
        sr.color = Color.Hex(hex).WithAlpha(alpha);
        return sr.gameObject;
    }

    static void BuildHud(JeepScene s, Engine_Clean_Manager e, GameObject bay)
    {
        var hud = JeepSceneBuilder.HudFor(s, "engineClean", bay);
        var (bar, fill, icon) = JeepHud.Bar("CleaningBar", hud, JeepArt.Blower);
        e.CleaningBar = bar;
        e.Fillbar = fill;
        e.Dummy_barIcon = icon;
        e.dummy_sponge_icon = Shell.ShellUi.Picture("dummy_sponge_icon", bar.transform, JeepArt.Foam, new Vector2(430, 0), new Vector2(120, 120));
        e.barIcon = ArtLibrary.LoadOrPlaceholder(JeepArt.Shower);
        e.sponge_icon = ArtLibrary.LoadOrPlaceholder(JeepArt.Sponge);
        // Both layers drive the same fill, each with its own level that counts as full. A layer
        // without a meter is skipped, but the layers themselves must be built by now.
        foreach (var (layer, fullAt) in new[] { (e.S_card_blower, Engine_Clean_Manager.BlownAt), (e.S_card_Sponge, Stations.BarReading.CleanAt) })
            if (layer!.GetComponent<Scratch.EraseProgress_Tulmo>() is { } meter) (meter.Fillbar, meter.FullAt) = (fill, fullAt);
        e.Next_BTN = JeepHud.Next("Next_BTN", hud, e.EngineClean);

        // The order matters: button i shows medal i, and its index goes to `GoldEngineSprite1`,
        // with `GoldEngine` filled in the same order.
        var medals = new[] { JeepArt.Sparkle, "common/coin", "common/sparkle_1" };
        s.chooser!.GoldEngine = medals.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        var chooser = s.chooser;
        // The null means no medal waits behind a padlock. A tap runs the actions in order, so the
        // sprite choice is made before the decoration is shown.
        s.Gates.GoldEngine = JeepHud.Choices("GoldEngine", hud, medals, nameof(Rewarded_Script.GoldEngineSprite1), null,
            chooser.GoldEngineSprite1, _ => JeepKit.Show(chooser.dummyGold?.gameObject));
    }
}
