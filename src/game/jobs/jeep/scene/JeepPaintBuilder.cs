using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The last bay: the rusty door, the grinder and its touch area, the paint it gets, the spray and its colours.</summary>
internal static class JeepPaintBuilder
{
    internal static void Build(JeepScene s)
    {
        var bay = JeepBay.Root(s, "bgDoorPaint");
        var g = bay.AddComponent<GrinderScript>();
        s.Gates.bgDoorPaint = bay;
        var t = bay.transform;
        var at = JeepLayout.DoorAt;
        var w = 2.66f * JeepLayout.DoorScale;
        var doorPicture = JeepWorld.Picture("Door", t, JeepArt.Door, at, w, 110).gameObject;

        // The paint fills the door from the bottom, a tenth per spray; its box is what the spray meets.
        // (The box is on a world object: colliders on canvas objects only meet the screen.)
        var painted = JeepWorld.Group("Painted_Door", t, at);
        var paint = JeepWorld.CanvasPicture("Paint", painted.transform, JeepArt.DoorPaints[0], Vector3.zero, w, 112);
        paint.type = Image.Type.Filled;
        paint.fillMethod = Image.FillMethod.Vertical;
        paint.fillOrigin = 0;
        paint.fillAmount = 0;
        var door = painted.AddComponent<Painted_Door>();
        door.paint = paint;
        JeepWorld.Box(painted, new Vector2(w * 0.9f, 3.68f * JeepLayout.DoorScale * 0.9f), trigger: false);
        s.chooser!.dummyDoor = paint;
        s.chooser.Painted_Door_ = JeepArt.DoorPaints.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        s.chooser.jeepDoor = s.parts["door_front"].GetComponent<SpriteRenderer>();

        // The grinder, its spinning disc and sparks, and its touch area.
        var grinder = JeepWorld.Tool<GrinderDrag>("Grinder", t, JeepArt.Grinder, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.7f, 0.2f), 0.7f, trigger: false);
        grinder.GetComponent<SpriteRenderer>()!.flipX = true;
        var tip = JeepWorld.TipOf(grinder);
        var disc = JeepWorld.Picture("grinderDisk", tip, JeepArt.Sparkle, Vector3.zero, 0.8f, 151);
        disc.transform.localScale = Vector3.one * (0.8f / disc.size.x / grinder.transform.lossyScale.x);
        var spin = disc.gameObject.AddComponent<Animator>();
        var clip = JeepClips.Spin("Disk_Spin");
        spin.AddState(clip.name, clip);
        spin.defaultState = clip.name;
        spin.enabled = false;
        g.grinderDisk = spin;
        grinder.Particles = [JeepWorld.Particles("Sparks", tip, Vector3.zero, JeepArt.Spark, Color.Hex("#FFD23F"), 0.2f, 3, 40, 200, 0.8f)];
        JeepWorld.ForTaps(JeepWorld.Hint("GrinderHint", grinder.transform, Vector3.zero, shown: true), grinder, () => doorPicture);
        g.Grinder = grinder.gameObject;
        var area = JeepWorld.Group("dragBG", t, JeepLayout.BayToolRest + new Vector3(0.2f, -0.2f, 0));
        JeepWorld.Box(area, new Vector2(2.6f, 2.8f));
        area.AddComponent<Drag_BG_Grind>();
        g.dragBG = area;
        var rust = JeepWorld.Layer("Rusted_Door", t, JeepArt.RustPatch, at, w * 0.95f, 113, tip, null, JeepTuning.GrindBrush, true);
        g.rustPicture = rust;

        // The spray: child 0 its paint mist (tinted by the chosen colour), then its picture.
        var spray = JeepWorld.Group(Painted_Door.SprayName, t, JeepLayout.BayToolRest, false);
        var mist = JeepWorld.Particles("Mist", spray.transform, new Vector3(-0.8f, 0.3f, 0), JeepArt.Dot, Color.white, 0.3f, 2.5f, 40, 180);
        _ = mist;
        var picture = JeepWorld.CanvasPicture("SprayPicture", spray.transform, JeepArt.Sprays[0], Vector3.zero, JeepLayout.ToolWidth, 150);
        picture.transform.localScale = new Vector3(-picture.transform.localScale.x, picture.transform.localScale.y, 1);
        JeepWorld.Box(spray, new Vector2(1.8f, 1.6f), trigger: false);
        JeepWorld.Grip(spray, picture);
        var tool = spray.AddComponent<SprayDrag>();
        tool.Particles = [mist];
        JeepWorld.ForTaps(JeepWorld.Hint("SprayHint", spray.transform, new Vector3(-0.3f, 0.3f, 0), shown: true), tool, () => doorPicture);
        g.Spray = spray;
        s.chooser.dummySpray = picture;
        s.chooser.SprayDrag_ = spray;
        s.chooser.Spray = JeepArt.Sprays.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();

        var hud = JeepSceneBuilder.HudFor(s, "bgDoorPaint", bay);
        var (_, fill, icon) = JeepHud.Bar("Fillbar_Grinder", hud, JeepArt.Grinder);
        g.Fillbar_Grinder = fill;
        g.dummyIcon = icon;
        g.PaintIcon = ArtLibrary.LoadOrPlaceholder(JeepArt.Sprays[0]);
        if (rust.GetComponent<Scratch.EraseProgress_Tulmo>() is { } meter) (meter.Fillbar, meter.FullAt) = (fill, GrinderScript.GroundAt);
        var chooser = s.chooser;
        s.Gates.sprayIcons = JeepHud.Choices("sprayIcons", hud, JeepArt.Sprays, nameof(Rewarded_Script.Spray_Sprite1), 2,
            chooser.Spray_Sprite1, _ => g.sprayButton());
        door.finish = BuildFinish(s, bay, paint, () => { g.Next(); GameManager.instance?.NextBT(); });
    }

    static readonly Vector3[] SparkleAt = [new(-3.0f, 1.3f, 0), new(0.2f, 1.7f, 0), new(3.2f, 0.5f, 0), new(-1.4f, -0.5f, 0), new(1.9f, -0.9f, 0)];

    /// <summary>The garage's finish: on the root (it outlives the bays it hides), sparkles on the jeep, and the win card with the final Next.</summary>
    static JeepFinish BuildFinish(JeepScene s, GameObject paintBay, Image sprayedDoor, Action next)
    {
        var finish = s.Root.gameObject.AddComponent<JeepFinish>();
        finish.mainCamera = s.camera;
        finish.jeep = s.jeep;
        finish.paintBay = paintBay;
        finish.washBay = s.outerBG;
        finish.jeepDoor = s.parts["door_front"].GetComponent<SpriteRenderer>();
        finish.sprayedDoor = sprayedDoor;
        finish.sparkles = SparkleAt.Select(at =>
        {
            var sparkle = JeepWorld.Picture("FinishSparkle", s.jeep!.transform, JeepArt.Sparkle, at, 0.9f, 60);
            sparkle.transform.TweenRotate(360, 6).SetEase(Ease.Linear).SetLoops(-1);
            sparkle.gameObject.SetActive(false);
            return (GameObject?)sparkle.gameObject;
        }).ToArray();

        // The win card, below the curtain and beside the jeep, not over it: a big star above the jeep and the
        // final Next where every station's Next stands, with its hand.
        var win = ShellUi.Fill("JeepWin", s.Hud);
        win.AddComponent<Canvas>().sortingOrder = 70;
        var card = ShellUi.Node("Card", win.transform, new Vector2(0, 270), new Vector2(200, 200));
        var star = ShellUi.Picture("Star", card.transform, JeepArt.Sparkle, Vector2.zero, new Vector2(200, 200));
        star.transform.TweenRotate(360, 6).SetEase(Ease.Linear).SetLoops(-1);
        var holder = ShellUi.Node("NextHolder", win.transform, JeepHud.NextAt, new Vector2(JeepHud.NextSize, JeepHud.NextSize));
        holder.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var nextButton = ShellUi.Button("NextBTN", holder.transform, JeepArt.Next, Vector2.zero, new Vector2(JeepHud.NextSize, JeepHud.NextSize), next);
        JeepHud.HandOnNext(nextButton.gameObject, win.transform);
        win.AddComponent<Classic.PopupPop>();
        win.SetActive(false);
        finish.card = win;
        return finish;
    }
}
