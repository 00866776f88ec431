using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>Inside the open door: gums, foam patches and the lock, dirt, the towel, the bent door, two cut lines and two screws.</summary>
internal static class JeepInDoorBuilder
{
    // Between the two torn covers, so nothing the child taps is under one.
    static readonly Vector3[] GumAt = [new Vector3(-1.1f, 0.75f, 0) * JeepLayout.OnDoor, new Vector3(1.0f, 0.15f, 0) * JeepLayout.OnDoor, new Vector3(-0.7f, -0.55f, 0) * JeepLayout.OnDoor];
    static readonly Vector3 LockAt = new Vector3(1.6f, 0.2f, 0) * JeepLayout.OnDoor, TopHole = new Vector3(-1.5f, 1.2f, 0) * JeepLayout.OnDoor,
        BottomHole = new Vector3(-1.5f, -1.6f, 0) * JeepLayout.OnDoor;
    static readonly Vector3 Line1At = new Vector3(0, 2.9f, 0) * JeepLayout.OnDoor, Line2At = new Vector3(0, -3.0f, 0) * JeepLayout.OnDoor;

    internal static void Build(JeepScene s)
    {
        var bay = JeepBay.Root(s, "innerDoorClean");
        var d = bay.AddComponent<InsideDoorCleaner>();
        s.Gates.innerDoorClean = bay;
        var t = bay.transform;
        var (w, h) = (2.66f * JeepLayout.DoorScale, 3.68f * JeepLayout.DoorScale);

        // The bent door: everything on it turns with it until it is pushed straight.
        var door = JeepWorld.Group("R_Door", t, JeepLayout.InDoorAt);
        d.R_Door = door;
        var dt = door.transform;
        var inside = JeepWorld.Picture("DoorInside", dt, JeepArt.DoorInside, Vector3.zero, w, 110).gameObject;
        s.chooser!.dummyHandle = JeepWorld.CanvasPicture("dummyHandle", dt, JeepArt.LockNew, LockAt + new Vector3(0, -1.2f, 0), 0.9f, 124);
        s.chooser.dummyHandle.gameObject.SetActive(false);

        // Three gums: the first starts the chain, each enables the next.
        var gums = JeepWorld.Group("Gums", dt, Vector3.zero);
        var ops = new Action[] { d.Chwingum_1, d.Chwingum_2, d.Chwingum_3 };
        var gumObjects = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            gumObjects[i] = JeepWorld.Tap($"Chwingum_{i + 1}", gums.transform, JeepArt.Gum, GumAt[i], 1.1f, 122, ops[i], takesTaps: i == 0);
            var hint = JeepWorld.Hint("Hint", gumObjects[i].transform, Vector3.zero, passesTaps: true);
            hint.transform.localScale = Vector3.one / gumObjects[i].transform.localScale.x;
        }
        d.firstGum = gumObjects[0];
        d.Chwingums = [gumObjects[1], gumObjects[2]];
        d.gumHint = JeepWorld.Hint("gumHint", t, Vector3.zero, passesTaps: true);
        var scraper = JeepWorld.Picture("Scraper", t, JeepArt.Scraper, Vector3.zero, 1.6f, 130);
        scraper.gameObject.SetActive(false);

        // Dirt and foam patches: the shower rinses the patches, and at a full bar the old lock is new.
        d.Dirt = JeepWorld.Picture("Dirt", dt, JeepArt.DirtLayer, Vector3.zero, w, 112).gameObject;
        var oldLock = JeepWorld.Picture("OldDoorLock", dt, JeepArt.LockOld, LockAt, 1.1f, 113).gameObject;
        var newLock = JeepWorld.Picture("NewDoorLock", dt, JeepArt.LockNew, LockAt, 1.1f, 113).gameObject;
        newLock.SetActive(false);
        var patches = JeepWorld.Group("fakeFoam", dt, Vector3.zero);
        for (var r = 0; r < 6; r++)
            for (var c = 0; c < 5; c++)
            {
                var patch = JeepWorld.Picture(InsideDoorCleaner.FoamPatch, patches.transform, JeepArt.Foam,
                    new Vector3(-w / 2 + w * (c + 0.5f) / 5, -h / 2 + h * (r + 0.5f) / 6, 0), 1.1f, 116).gameObject;
                JeepWorld.Box(patch, new Vector2(w / 5 * 0.9f, h / 6 * 0.9f), trigger: false).enabled = false;   // asleep until the shower comes
                var rinsed = JeepWorld.Picture("Rinsed", patch.transform, JeepArt.Bubble, Vector3.zero, 1, 117);
                rinsed.transform.localScale = Vector3.one * 0.8f;
                rinsed.gameObject.SetActive(false);
            }
        d.fakeFoam = patches;
        var shower = JeepWorld.Tool<Shower_Door>("Shower", t, JeepArt.Shower, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.35f, 0.35f), 0.7f, trigger: false, shown: false);
        shower.OldDoorLock = oldLock;
        shower.NewDoorLock = newLock;
        shower.Particles = [JeepWorld.Particles("Water", JeepWorld.TipOf(shower), Vector3.zero, JeepArt.WaterDrop, Color.Hex("#BFE9FF"), 0.25f, 3.5f, 45, 160, 0.5f)];
        JeepWorld.ForTaps(JeepWorld.Hint("ShowerHint", shower.transform, Vector3.zero, shown: true), shower, () => inside);
        d.Shower = shower.gameObject;
        var sheen = JeepWorld.Picture("RealFoam", dt, JeepArt.FoamLayer, Vector3.zero, w, 118);
        sheen.color = sheen.color.WithAlpha(0);
        d.RealFoam = sheen.gameObject;

        // The vacuum and the dirt it takes; then the towel over the last smear.
        var vacuum = JeepWorld.Tool<VaccumDrag_Door>("Vaccum", t, JeepArt.Vacuum, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.7f, -0.3f), 0.7f, trigger: false, shown: false);
        vacuum.Particles = [JeepWorld.Particles("Suck", JeepWorld.TipOf(vacuum), Vector3.zero, JeepArt.Dot, Color.Hex("#8F877C"), 0.15f, 1.5f, 25, 0)];
        JeepWorld.ForTaps(JeepWorld.Hint("VaccumHint", vacuum.transform, Vector3.zero, shown: true), vacuum, () => inside);
        d.Vaccum = vacuum.gameObject;
        d.S_Card = JeepWorld.Layer("S_Card", dt, JeepArt.DirtLayer, Vector3.zero, w, 119, JeepWorld.TipOf(vacuum), null, JeepTuning.BayBrush, false);
        var smear = JeepWorld.Picture("L_Dirt", dt, JeepArt.DirtLayer, new Vector3(0, -1.4f, 0), w * 0.6f, 114);
        smear.color = smear.color.WithAlpha(0.6f);
        d.L_Dirt = smear.gameObject;
        var towel = JeepWorld.Picture("Towel", t, JeepArt.Towel, Vector3.zero, 1.8f, 130);
        towel.gameObject.SetActive(false);
        d.Towel = towel.gameObject;

        // The bent door: a tap on the door, or on the arrow that pushes it, straightens it; a hand points at the door.
        door.transform.localEulerAngles = new Vector3(0, 0, 7);
        var arrow = JeepWorld.Tap("Arrow", t, JeepArt.Arrow, JeepLayout.InDoorAt + new Vector3(w / 2 + 1.1f, 0.6f, 0), 1.6f, 135, d.DoorStraight);
        arrow.GetComponent<SpriteRenderer>()!.flipX = true;
        arrow.transform.TweenLocalMoveX(arrow.transform.localPosition.x - 0.3f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        arrow.SetActive(false);
        d.Arrow = arrow;
        // The target is the door itself: a soft glow over it, bent with it, that pulses until the tap.
        d.Click = JeepWorld.Tap("DoorStraight", dt, JeepArt.DoorInside, Vector3.zero, w, 136, d.DoorStraight);
        var glow = d.Click.GetComponent<SpriteRenderer>()!;
        glow.color = Color.Hex("#FFF3B0").WithAlpha(0.55f);
        glow.TweenFade(0.38f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        d.Click.SetActive(false);
        d.DoorHint = JeepWorld.Hint("DoorHint", d.Click.transform, Vector3.zero, passesTaps: true);
        d.DoorHint.transform.localScale = Vector3.one / d.Click.transform.localScale.x;
        d.DoorHint.transform.position = d.Click.transform.position + new Vector3(w / 4, 0.6f, 0) + JeepLayout.HintOffset;

        // Two torn covers and the dotted lines that cut them.
        d.Torn_1 = Cover("Torn_1", t, JeepLayout.InDoorAt + Line1At + new Vector3(0, -0.3f, 0));
        d.Torn_2 = Cover("Torn_2", t, JeepLayout.InDoorAt + Line2At + new Vector3(0, 0.3f, 0));
        d.dotLine_1 = Line<drawliner>("dotLine_1", t, JeepLayout.InDoorAt + Line1At);
        d.dotLine_2 = Line<DrawLine2>("dotLine_2", t, JeepLayout.InDoorAt + Line2At);

        // The screws: the machine drives the top one, then the bottom one.
        var screws = JeepWorld.Group("Screw_Parent", t, JeepLayout.InDoorAt, false);
        d.Screw_Parent = screws;
        screws.AddComponent<Audio.MySound>();
        var machine = JeepWorld.Picture("Screw_Machine", screws.transform, JeepArt.ScrewMachine, TopHole, 1.7f, 140);
        machine.flipX = true;   // it stands right of the hole: its bit points left, onto the screw
        machine.gameObject.SetActive(false);
        d.Screw_Machine = machine.gameObject;
        var holes = new Platform.Physics.Collider2D?[2];
        var holeAt = new[] { TopHole, BottomHole };
        var holeNames = new[] { InsideDoorCleaner.TopHole, InsideDoorCleaner.BottomHole };
        var screwNames = new[] { "ScrewTop", "ScrewBottom" };
        for (var i = 0; i < 2; i++)
        {
            var hole = JeepWorld.Picture(holeNames[i], screws.transform, JeepArt.ScrewHole, holeAt[i], 0.8f, 125).gameObject;
            holes[i] = JeepWorld.Circle(hole, 0.5f, Vector2.zero, trigger: false);
            var screw = JeepWorld.Picture(screwNames[i], screws.transform, JeepArt.Screw, holeAt[i], 0.7f, 126);
            screw.gameObject.SetActive(false);
        }
        holes[1]!.enabled = false;
        var tool = JeepWorld.Tool<Screw_Machine_Drag>("ScrewMachine_Drag", t, JeepArt.ScrewMachine, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.8f, 0.1f), 0.6f, trigger: false, shown: false);
        tool.GetComponent<SpriteRenderer>()!.flipX = true;
        tool.Collider = holes;
        d.ScrewMachine_Drag = tool.gameObject;
        d.HandInd_1 = JeepWorld.Hint("HandInd_1", t, JeepLayout.InDoorAt + TopHole);
        d.HandInd_2 = JeepWorld.Hint("HandInd_2", t, JeepLayout.InDoorAt + BottomHole);

        var anim = bay.AddComponent<Animator>();
        var clips = JeepClips.InDoor(GumAt.Select(g => JeepLayout.InDoorAt + g).ToArray(), JeepLayout.InDoorAt + new Vector3(0, -1.4f, 0), TopHole, BottomHole);
        for (var i = 0; i < 6; i++) anim.AddState(clips[i]!.name, clips[i]!);
        anim.enabled = false;
        var screwAnim = screws.AddComponent<Animator>();
        screwAnim.AddState(clips[6]!.name, clips[6]!);
        screwAnim.AddState(clips[7]!.name, clips[7]!);
        screwAnim.enabled = false;
        d.clips = clips;

        BuildHud(s, d, bay);
        s.Gates.inDoorIconBG = JeepBay.Icon(s, "inDoorIconBG", JeepArt.DoorInside, bay);
    }

    const int CoverOrder = 115;

    static GameObject Cover(string name, Transform parent, Vector3 at)
    {
        // Under the foam patches and the vacuum's dirt (116, 119): what the shower and the vacuum must clear is
        // drawn over the covers, never hidden beneath them.
        var cover = JeepWorld.Picture(name, parent, JeepArt.TornCover, at, 4.6f * JeepLayout.OnDoor, CoverOrder);
        // Its pieces: shreds that go when the line is cut.
        for (var k = 0; k < 3; k++)
        {
            var shred = JeepWorld.Picture($"Piece{k}", cover.transform, JeepArt.TornCover, new Vector3(-120 + 120 * k, -110, 0) / 100f, 0.9f, CoverOrder);
            shred.transform.localScale = Vector3.one * 0.25f;
        }
        return cover.gameObject;
    }

    static GameObject Line<T>(string name, Transform parent, Vector3 at) where T : DottedLineTracer, new()
    {
        var line = JeepWorld.Picture(name, parent, JeepArt.CutLine, at, 4.2f, 131);
        // A band a finger can follow: taller than the art draws it.
        var ls = line.transform.localScale;
        line.transform.localScale = new Vector3(ls.x, ls.y * 1.4f, 1);
        var tracer = line.gameObject.AddComponent<T>();
        tracer.dottedLine = line;
        var lr = line.gameObject.AddComponent<LineRenderer>();
        // The cut the finger draws: bright and above the dotted line, so it is seen to fill as the finger goes.
        lr.startWidth = lr.endWidth = 0.22f;
        lr.startColor = lr.endColor = Color.Hex("#FF7A45");
        lr.sortingOrder = 133;
        lr.positionCount = 0;
        tracer.lineRenderer = lr;
        // A hand that slides along the line from its left end: trace me.
        var hint = JeepWorld.Hint("TraceHint", line.transform, Vector3.zero, shown: true);
        var lossy = line.transform.lossyScale;
        hint.transform.localScale = new Vector3(1 / lossy.x, 1 / lossy.y, 1);
        var half = line.bounds.size.x / 2 / lossy.x;
        hint.transform.localPosition = new Vector3(-half * 0.8f, 0, 0) + Div(JeepLayout.HintOffset, lossy);
        hint.transform.TweenLocalMoveX(half * 0.8f + JeepLayout.HintOffset.x / lossy.x, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart);
        line.gameObject.SetActive(false);
        return line.gameObject;
    }

    static Vector3 Div(Vector3 v, Vector3 by) => new(v.x / by.x, v.y / by.y, v.z);

    static void BuildHud(JeepScene s, InsideDoorCleaner d, GameObject bay)
    {
        var hud = JeepSceneBuilder.HudFor(s, "innerDoorClean", bay);
        var (bar, fill, icon) = JeepHud.Bar("icon_bar", hud, JeepArt.Shower, shown: false);
        d.icon_bar = bar;
        d.FillBar = fill;
        d.dummy_icon = icon;
        d.vaccum_icon = ArtLibrary.LoadOrPlaceholder(JeepArt.Vacuum);
        if (d.S_Card!.GetComponent<Scratch.EraseProgress_Tulmo>() is { } meter) (meter.Fillbar, meter.FullAt) = (fill, Stations.BarReading.CleanAt);
        d.NextBTN = JeepHud.Next("NextBTN", hud, d.setInDoor);
        var handles = new[] { JeepArt.LockNew, JeepArt.Padlock, JeepArt.Screw };
        s.chooser!.Handle = handles.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        var chooser = s.chooser;
        s.Gates.inDoorHandle = JeepHud.Choices("inDoorHandle", hud, handles, nameof(Rewarded_Script.InDoorHandle_Sprite1), null,
            chooser.InDoorHandle_Sprite1, _ => JeepKit.Show(chooser.dummyHandle?.gameObject));
    }
}
