/*
 * Builds two stations for the garage scene and wires them to their controllers. The trunk bay gets
 * its pictures, junk, webs, tools and rub-off layers and hands them to BackSideCleaning; the
 * window station puts broken and whole panes, tap circles and a hammer over the jeep and hands
 * them to HammarAnim. Nothing is played here: the controllers' methods are passed as tap and
 * button handlers and run later. The camera, screen canvas, jeep and its named parts must already
 * be in the JeepScene, since both halves read them.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The trunk bay (junk, two webs, dust, dirt) and the windows (three broken panes on the jeep itself).</summary>
internal static class JeepRearBuilder
{
    /// <summary>
    /// Offsets from the trunk's centre, scaled by OnTrunk, in the same order as JeepArt.Junk and
    /// the names and handlers in BuildTrunk; reordering one list alone would give a piece the wrong
    /// picture or handler.
    /// </summary>
    static readonly Vector3[] JunkAt = [new(-1.6f, 1.6f, 0), new(0.4f, 1.9f, 0), new(-0.4f, 0.2f, 0), new(-2.0f, -1.0f, 0), new(0.8f, -1.6f, 0)];
    static readonly Vector3 RightWebAt = new(1.3f, 2.2f, 0), LeftWebAt = new(-2.6f, 2.3f, 0);
    /// <summary>The places above were laid out on a trunk 1.85 times its art's size; this brings them to its size.</summary>
    static float OnTrunk => JeepLayout.TrunkScale / 1.85f;

    internal static void Build(JeepScene s)
    {
        BuildTrunk(s);
        BuildWindows(s);
    }

    /// <summary>
    /// Sorting orders carry the layering: trunk 110, dirt 111, brown dust 112, rub-off layers 113
    /// and 114, junk 120 to 124, webs 126 with spiders at 127, tools 150. A new picture has to fit
    /// between these.
    /// </summary>
    static void BuildTrunk(JeepScene s)
    {
        var bay = JeepBay.Root(s, "TrunkClean");
        var b = bay.AddComponent<BackSideCleaning>();
        s.Gates.TrunkClean = bay;
        var t = bay.transform;
        var at = JeepLayout.TrunkAt;
        var (w, _) = (3.0f * JeepLayout.TrunkScale, 3.9f * JeepLayout.TrunkScale);
        var trunk = JeepWorld.Picture("Trunk", t, JeepArt.Trunk, at, w, 110).gameObject;
        b.Dirt = JeepWorld.Picture("Dirt", t, JeepArt.DirtLayer, at, w * 0.9f, 111).gameObject;
        var brown = JeepWorld.Picture("BrownDust", t, JeepArt.DustLayer, at, w, 112);
        brown.color = Color.Hex("#A8865C").WithAlpha(0.55f);
        b.BrownDust = brown.gameObject;

        // Each piece is named after the method its tap runs, so names and ops must stay in step,
        // five entries each to match the loop.
        var names = new[] { nameof(b.Shaper), nameof(b.Bottle), nameof(b.Garbage_1), nameof(b.Garbage_2), nameof(b.Rusted_Rim) };
        var ops = new Action[] { b.Shaper, b.Bottle, b.Garbage_1, b.Garbage_2, b.Rusted_Rim };
        for (var i = 0; i < 5; i++)
        {
            // Just the first piece takes taps and shows its hint at the start; the other four are
            // built waiting.
            var piece = JeepWorld.Tap(names[i], t, JeepArt.Junk[i], at + JunkAt[i] * OnTrunk, 1.2f, 120 + i, ops[i], takesTaps: i == 0);
            var hint = JeepWorld.Hint("Hint", piece.transform, Vector3.zero, shown: i == 0, passesTaps: true);
            // Cancels the piece's own scale so that hints come out the same size on every piece:
            // on a piece scaled to 0.5 the hint gets 2, and 0.5 × 2 = 1.
            hint.transform.localScale = Vector3.one / piece.transform.localScale.x;
            b.garbage[i] = piece;
        }
        // The webs take slots 5 and 6, right after the five junk pieces; the brush hint below
        // skips five entries to reach them.
        b.garbage[5] = Web(BackSideCleaning.RightWeb, t, at + RightWebAt * OnTrunk);
        b.garbage[6] = Web(BackSideCleaning.LeftWeb, t, at + LeftWebAt * OnTrunk);
        b.junkHint = null;

        var brush = JeepWorld.Tool<BrushDrag>("brush", t, JeepArt.Brush, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.5f, 0.3f), 0.7f, trigger: true, shown: false);
        var sway = brush.gameObject.AddComponent<Animator>();
        var clip = JeepClips.Sway("Brush_Sway");
        sway.AddState(clip.name, clip);
        sway.defaultState = clip.name;
        // The sway is registered as the default state but stays still until something enables the
        // animator.
        sway.enabled = false;
        // The web the brush still has to sweep: the one whose collider waits for it.
        JeepWorld.ForTaps(JeepWorld.Hint("BrushHint", brush.transform, Vector3.zero, shown: true), brush,
            () => b.garbage.Skip(5).FirstOrDefault(web => web && web!.GetComponent<Platform.Physics.Collider2D>() is { enabled: true }));
        b.brush = brush.gameObject;

        var blower = JeepWorld.Tool<BlowerForBackSide>("blower", t, JeepArt.Blower, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.8f, 0.1f), 0.7f, trigger: false, shown: false);
        blower.GetComponent<SpriteRenderer>()!.flipX = true;
        blower.Particles = [JeepWorld.Particles("Puff", JeepWorld.TipOf(blower), Vector3.zero, JeepArt.Smoke, new Color(1, 1, 1, 0.8f), 0.35f, 2.5f, 25, 180)];
        JeepWorld.ForTaps(JeepWorld.Hint("BlowerHint", blower.transform, Vector3.zero, shown: true), blower, () => trunk);
        b.blower = blower.gameObject;
        // The layer is rubbed by the blower's tip, so the blower has to be built first; the vacuum
        // and its layer follow the same order.
        b.S_Card_Dust = JeepWorld.Layer("S_Card_Dust", t, JeepArt.DustLayer, at, w, 113, JeepWorld.TipOf(blower), null, JeepTuning.BayBrush, false);

        var vacuum = JeepWorld.Tool<VaccumDrag>("Vaccum", t, JeepArt.Vacuum, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.7f, -0.3f), 0.7f, trigger: false, shown: false);
        vacuum.Particles = [JeepWorld.Particles("Suck", JeepWorld.TipOf(vacuum), Vector3.zero, JeepArt.Dot, Color.Hex("#8F877C"), 0.15f, 1.5f, 25, 0)];
        JeepWorld.ForTaps(JeepWorld.Hint("VaccumHint", vacuum.transform, Vector3.zero, shown: true), vacuum, () => trunk);
        b.Vaccum = vacuum.gameObject;
        b.S_Card_Vaccum = JeepWorld.Layer("S_Card_Vaccum", t, JeepArt.DirtLayer, at, w * 0.9f, 114, JeepWorld.TipOf(vacuum), null, JeepTuning.BayBrush, false);

        var hud = JeepSceneBuilder.HudFor(s, "TrunkClean", bay);
        var (bar, fill, icon) = JeepHud.Bar("fillbar", hud, JeepArt.Blower, shown: false);
        b.fillbar = bar;
        b.FillBar = fill;
        b.DummyIcon = icon;
        b.VaccumIcon = ArtLibrary.LoadOrPlaceholder(JeepArt.Vacuum);
        // Both layers drive the same bar, each with its own reading at which the bar counts as
        // full. A layer without a meter is passed over.
        foreach (var (layer, fullAt) in new[] { (b.S_Card_Dust, Stations.BarReading.CleanAt), (b.S_Card_Vaccum, BackSideCleaning.VacuumedAt) })
            if (layer!.GetComponent<Scratch.EraseProgress_Tulmo>() is { } meter) (meter.Fillbar, meter.FullAt) = (fill, fullAt);
        b.NextBTN = JeepHud.Next("NextBTN", hud, b.TrunkClean);
        s.Gates.TrunkIcon = JeepBay.Icon(s, "TrunkIcon", JeepArt.Trunk, bay);
    }

    /// <summary>A web (its collider waits for the brush) with a spider on it as its hint (child 0).</summary>
    static GameObject Web(string name, Transform parent, Vector3 at)
    {
        var web = JeepWorld.Picture(name, parent, JeepArt.Web, at, 2.2f * OnTrunk, 126).gameObject;
        var box = JeepWorld.Box(web, new Vector2(2.0f, 2.0f) * OnTrunk, trigger: false);
        box.enabled = false;
        // Must remain the first child added to the web, because the spider is looked up as child
        // 0.
        var spider = JeepWorld.Picture("Spider", web.transform, JeepArt.Spider, Vector3.zero, 0.8f, 127);
        spider.transform.TweenScale(spider.transform.localScale.x * 1.15f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        spider.gameObject.SetActive(false);
        return web;
    }

    static void BuildWindows(JeepScene s)
    {
        var root = JeepWorld.Group("BgDent", s.Root, Vector3.zero, false);
        var hammer = root.AddComponent<HammarAnim>();
        s.Gates.BgDent = root;
        hammer.mainCamera = s.camera;
        var t = root.transform;
        var jeep = s.jeep!.transform;
        // Gives a slot's world position as the jeep stands during the build. The panes hang under
        // BgDent, not under the jeep, so they would not follow if the jeep moved afterwards.
        Vector3 OnJeep(string slot) => jeep.TransformPoint(s.parts[slot].transform.localPosition);

        // The index ties everything together: pane i goes with blow i, Glass[i], windows[i],
        // circles[i], hammerStops[i] and Hammarclips[i].
        var panes = new[] { ("window_rear", JeepArt.WindowRearBroken, JeepArt.WindowRear, 2.46f),
                            ("window_front", JeepArt.WindowFrontBroken, JeepArt.WindowFront, 2.06f),
                            ("mirror", "vehicles/jeep/mirror_broken", "vehicles/jeep/mirror", 0.76f) };
        var blows = new Action[] { hammer.H1, hammer.H2, hammer.H3 };
        hammer.windows = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            var (slot, broken, whole, width) = panes[i];
            var at = OnJeep(slot);
            hammer.Glass[i] = JeepWorld.Picture($"Glass{i + 1}", t, broken, at, width * 0.75f, 30).gameObject;
            // Same place, width and sorting order as the broken pane, so it starts hidden and the
            // two are meant to be swapped, not shown together.
            var fresh = JeepWorld.Picture($"Window{i + 1}", t, whole, at, width * 0.75f, 30);
            fresh.gameObject.SetActive(false);
            hammer.windows[i] = fresh.gameObject;
            var circle = JeepWorld.Tap($"H{i + 1}", t, JeepArt.Target, at, 1.0f, 60, blows[i]);
            circle.transform.TweenScale(circle.transform.localScale.x * 1.12f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            var hand = JeepWorld.Hint("Hint", circle.transform, Vector3.zero, shown: true, passesTaps: true);
            hand.transform.localScale = Vector3.one * (0.55f / circle.transform.localScale.x);   // the close-up doubles it
            circle.SetActive(false);
            hammer.circles[i] = circle;
            // Right of the pane and a little low: its head swings over the glass, clear of the bar above.
            hammer.hammerStops[i] = at + new Vector3(0.8f, -0.15f, 0);
        }
        // The fourth stop, after the three panes, is the hammer's way out; it is the same point
        // where the hammer is placed at the start.
        hammer.hammerStops[3] = new Vector3(JeepLayout.ToolExitX, 1.5f, 0);
        var h = JeepWorld.Group("Hammar", t, new Vector3(JeepLayout.ToolExitX, 1.5f, 0));
        JeepWorld.Picture("Picture", h.transform, JeepArt.Hammer, Vector3.zero, 1.4f, 70);
        hammer.Hammar = h;
        var anim = root.AddComponent<Animator>();
        for (var i = 0; i < 3; i++)
        {
            // Each clip is registered under its own name, one per pane. Unlike the brush, no
            // default state is set.
            hammer.Hammarclips[i] = JeepClips.Blow(i);
            anim.AddState(hammer.Hammarclips[i]!.name, hammer.Hammarclips[i]!);
        }
        anim.enabled = false;

        // The bar and Next sit in a screen group that shows along with this root; the bar itself
        // also starts hidden.
        var hud = JeepSceneBuilder.HudFor(s, "BgDent", root);
        var (bar, fill, _) = JeepHud.Bar("HammarBar", hud, JeepArt.Hammer, shown: false);
        hammer.HammarBar = bar;
        hammer.Fillbar = fill;
        hammer.NextBTN = JeepHud.Next("NextBTN", hud, hammer.DentDone);
    }
}
