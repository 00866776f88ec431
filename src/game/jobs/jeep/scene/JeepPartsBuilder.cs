namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The bumper, headlight and tyre station: its tap targets and stand-ins live on the jeep (they zoom with it),
/// its controller on a root of its own that the hub shows after the door wash.
/// </summary>
internal static class JeepPartsBuilder
{
    internal static void Build(JeepScene s)
    {
        var root = JeepWorld.Group("partsScripts", s.Root, Vector3.zero, false);
        var p = root.AddComponent<Parts_of_Jeep>();
        s.garage!.parts = p;
        s.Gates.partsScripts = root;
        if (s.Gates.DoorClean!.GetComponent<AnimationScript>() is { } door) door.partscript = root;
        var jeep = s.jeep!;
        var j = jeep.transform;
        p.mainCamera = s.camera;
        p.jeep = jeep;
        p.SideWindow = s.parts["window_front"];

        var bumperAt = Local(s, "bumper_front");
        var lightAt = Local(s, "headlight");
        var wheelAt = Local(s, "wheel_front");

        // The bumper glows to be tapped; the new one waits beside it, see-through.
        var glow = JeepWorld.Tap("bumpergreen", j, JeepArt.BumperOld, bumperAt, 1.3f, 24, p.BumperClick);
        glow.GetComponent<SpriteRenderer>()!.color = Color.Hex("#7BD389").WithAlpha(0.8f);
        glow.transform.TweenScale(glow.transform.localScale.x * 1.12f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        glow.SetActive(false);
        p.bumpergreen = glow;
        var newBumper = JeepWorld.Picture("bumper_new", j, JeepArt.BumperNew, bumperAt + new Vector3(1.4f, 0, 0), 1.04f, 20);
        newBumper.color = newBumper.color.WithAlpha(0);

        // The headlight: a glow behind it, a tap target on it, and the new one (tapped to go on to the tyre).
        var shadow = JeepWorld.Picture("Headlightshadow", j, JeepArt.Sparkle, lightAt, 1.5f, 17);
        shadow.gameObject.SetActive(false);
        p.Headlightshadow = shadow.gameObject;
        p.Head_light_Click = JeepWorld.TapArea("Head_light_Click", j, lightAt, new Vector2(1.3f, 1.3f), p.click_on_light);
        p.Head_light_Click.SetActive(false);
        var newLight = JeepWorld.Tap("headLight_image", j, JeepArt.HeadlightNew, lightAt, 0.96f, 19, p.cameraBack_after_HLight);
        newLight.SetActive(false);
        p.headLight_image = newLight;

        // The stand-in jeep that goes up on the jack while the front tyre is changed.
        var dummy = JeepWorld.Group("DummyBody", j, Vector3.zero, false);
        foreach (var slot in new[] { "body", "door_front", "window_rear", "window_front", "wheel_rear", "bumper_rear", "taillight", "mirror" })
            Copy(s, slot, dummy.transform);
        // Behind the wheels, so the tyre that rolls out and the new one that rolls in pass in front of it.
        JeepWorld.Picture("bumper_front", dummy.transform, JeepArt.BumperNew, bumperAt, 1.04f, 4);
        JeepWorld.Picture("headlight", dummy.transform, JeepArt.HeadlightNew, lightAt, 0.96f, 18);
        var oldWheel = JeepWorld.Picture("wheel_front", dummy.transform, JeepArt.WheelOld, wheelAt, 2.44f, 5);
        var newWheel = JeepWorld.Picture("wheel_new", dummy.transform, JeepArt.WheelNew, wheelAt + new Vector3(3, 0, 0), 2.44f, 6);
        newWheel.color = newWheel.color.WithAlpha(0);
        p.DummyBody = dummy;
        p.tyreBefore_Anim = oldWheel.gameObject;
        p.tyreAfter_Anim = newWheel.gameObject;
        p.Old_Tyre_Click = JeepWorld.TapArea("Old_Tyre_Click", dummy.transform, wheelAt, new Vector2(2.2f, 2.2f), p.click_Old_Tyre);
        p.Old_Tyre_Click.SetActive(false);
        p.handIndi = JeepWorld.Hint("handIndi", p.Old_Tyre_Click.transform, new Vector3(0.3f, -0.2f, 0) * 1.33f, passesTaps: true);
        p.tyreButton = JeepWorld.TapArea("Camera_for_Tyre", j, wheelAt, new Vector2(2.4f, 2.4f), p.Camera_for_Tyre);
        p.tyreButton.SetActive(false);
        s.Gates.TyreBTN = p.tyreButton.GetComponent<Button>();
        p.click = JeepWorld.Hint("click", j, bumperAt, passesTaps: true);

        // The rear bumper and tyre are renewed with the front ones, once the jeep is down again.
        s.Gates.rearParts = [s.parts["bumper_rear"].GetComponent<SpriteRenderer>(), s.parts["wheel_rear"].GetComponent<SpriteRenderer>()];
        s.Gates.rearLooks = [ArtLibrary.LoadOrPlaceholder(JeepArt.BumperRearNew), ArtLibrary.LoadOrPlaceholder(JeepArt.WheelNew)];

        // Everything of the jeep that the stand-in replaces, in drawing order.
        p.jeepChild = s.parts.Where(kv => kv.Key is not ("body" or "window_front")).Select(kv => (GameObject?)kv.Value)
            .Append(newBumper.gameObject).Append(newLight).ToArray();

        var anim = jeep.GetComponent<Animator>()!;
        var wheelNew = ArtLibrary.LoadOrPlaceholder(JeepArt.WheelNew);
        p.Animclip = JeepClips.Parts(bumperAt, lightAt, wheelAt, wheelNew);
        foreach (var c in p.Animclip) anim.AddState(c!.name, c);
        anim.enabled = false;

        var hud = JeepSceneBuilder.HudFor(s, "partsScripts", root);
        p.Next_BTN = JeepHud.Next("Next_BTN", hud, p.NextPref);
    }

    static Vector3 Local(JeepScene s, string slot) => s.parts[slot].transform.localPosition;

    static void Copy(JeepScene s, string slot, Transform under)
    {
        var original = s.parts[slot].GetComponent<SpriteRenderer>()!;
        var copy = JeepWorld.Picture(slot, under, JeepArt.Body, original.transform.localPosition, 1, original.sortingOrder);
        copy.sprite = original.sprite;
        copy.transform.localScale = original.transform.localScale;
    }
}
