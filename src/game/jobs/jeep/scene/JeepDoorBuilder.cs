/*
 * Builds the outer door's close-up as a hidden group and hands its pieces to the AnimationScript
 * on it, which the buttons and choice panels call back into. Build lays out the door, rust and
 * scraper, then BuildFoam adds the foam patches, both guns and the rinse layer, and BuildHud adds
 * the bar and the two gun choosers. BuildHud reads the scratch card that BuildFoam stores, so
 * their order matters. The scene's wash bay, chooser and game-play objects must be set before
 * Build runs, while the hub is read when the popup is tapped.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The outer door's close-up: four rust patches with their scrapers, 49 foam patches, the foam gun and the water gun.</summary>
internal static class JeepDoorBuilder
{
    /// <summary>
    /// Places on a door twice its art's size; each use multiplies by OnDoor (1.6 / 2 = 0.8), so the
    /// first patch lands at (-1.84, 1.36) from the door's middle.
    /// </summary>
    internal static readonly Vector3[] RustAt = [new(-2.3f, 1.7f, 0), new(0.5f, 1.5f, 0), new(-2.2f, -1.3f, 0), new(0.4f, -1.7f, 0)];

    internal static void Build(JeepScene s)
    {
        var door = JeepWorld.Group("DoorClean", s.Root, JeepLayout.BayCentre, false);
        var a = door.AddComponent<AnimationScript>();
        s.Gates.DoorClean = door;

        // Child 0: the door; its children 1 to 4 are the rust patches.
        var panel = JeepWorld.Group("DoorPanel", door.transform, JeepLayout.DoorAt);
        var doorPicture = JeepWorld.Picture("Door", panel.transform, JeepArt.Door, Vector3.zero, 2.66f * JeepLayout.DoorScale, 110).gameObject;
        // The scrape clips find these objects by path ("DoorPanel/Rust1" and so on), so renaming a
        // patch or the panel stops its fade.
        for (var i = 0; i < 4; i++)
            JeepWorld.Picture($"Rust{i + 1}", panel.transform, JeepArt.RustPatch, RustAt[i] * JeepLayout.OnDoor, 2.1f * JeepLayout.OnDoor, 112);
        a.BgCanvas = JeepWorld.Picture("BgCanvas", door.transform, JeepArt.Backdrop, Vector3.zero, 19.2f, 100).gameObject;
        a.BG = s.washBay;

        // The scrapers: one tap target per patch, in order; the animator sweeps a scraper over each.
        var actions = new Action[] { a.scrap1, a.scrap2, a.scrap3, a.scrap4 };
        // Added after the pictures, so the door and the rust patches keep their child numbers.
        for (var i = 0; i < 4; i++)
            a.bts[i] = JeepWorld.TapArea($"scrap{i + 1}", panel.transform, RustAt[i] * JeepLayout.OnDoor, new Vector2(1.8f, 1.5f), actions[i]);
        // Starts at 1: the first patch alone takes taps at the beginning.
        for (var i = 1; i < 4; i++) JeepKit.SetButton(a.bts[i], false);
        var scraper = JeepWorld.Picture("Scraper", door.transform, JeepArt.Scraper, Vector3.zero, 1.8f, 130);
        // Each scrape clip switches the scraper on at its start and off just before its end, so it
        // rests hidden.
        scraper.gameObject.SetActive(false);
        var anim = door.AddComponent<Animator>();
        for (var i = 0; i < 4; i++)
        {
            // The scraper hangs from the door group, not the panel, so the panel's own offset is
            // added: patch 0 is swept around (-0.9, -0.5) + (-1.84, 1.36) = (-2.74, 0.86).
            a.Animclip[i] = JeepClips.Scrape(i, JeepLayout.DoorAt + RustAt[i] * JeepLayout.OnDoor);
            anim.AddState(a.Animclip[i]!.name, a.Animclip[i]!);
        }
        // Off so that no state plays by itself; JeepKit.PlayClip enables the animator and picks
        // the state by clip name, which is why each state is added under that name.
        anim.enabled = false;
        a.scrapHint = JeepWorld.Hint("scrapHint", door.transform, Vector3.zero, passesTaps: true);

        BuildFoam(s, a, door, doorPicture);
        BuildHud(s, a, door);
        // The hub runs the extra action just before it shows the door, behind the curtain if there
        // is one, so the wash bay is not seen vanishing.
        s.gamePlay!.scrap_popup!.GetComponent<Button>()!.onClick.AddListener(() => s.hub!.Open(s.gamePlay.scrap_popup, door, () => JeepKit.Hide(s.washBay)));
    }

    static void BuildFoam(JeepScene s, AnimationScript a, GameObject door, GameObject doorPicture)
    {
        // 49 patches over the door, each foamed once by the gun's nozzle.
        var patches = JeepWorld.Group("EmptyParent", door.transform, JeepLayout.DoorAt);
        a.EmptyParent = patches;
        var small = new List<GameObject?>();
        // The drawn door's size in world units, 4.256 by 5.888; the width repeats the one given to
        // the door picture, so change them together.
        var (w, h) = (2.66f * JeepLayout.DoorScale, 3.68f * JeepLayout.DoorScale);
        var n = 0;
        for (var r = 0; r < JeepLayout.FoamRows; r++)
            for (var c = 0; c < JeepLayout.FoamCols; c++)
            {
                // The middle of each grid cell, counted from the bottom left: column 0 is at
                // -2.128 + 4.256 * 0.5 / 7 = -1.824 and column 6 at 1.824. The boxes fill 0.9 of a
                // cell, which leaves a gap between neighbours.
                var at = new Vector3(-w / 2 + w * (c + 0.5f) / JeepLayout.FoamCols, -h / 2 + h * (r + 0.5f) / JeepLayout.FoamRows, 0);
                var patch = JeepWorld.Group($"FoamPatch{n++}", patches.transform, at);
                // Asleep until the foam gun comes, so they never take a tap meant for a scraper.
                JeepWorld.Box(patch, new Vector2(w / JeepLayout.FoamCols * 0.9f, h / JeepLayout.FoamRows * 0.9f), trigger: false).enabled = false;
                var blob = JeepWorld.Picture("Foam", patch.transform, JeepArt.Foam, Vector3.zero, 1.0f, 116);
                blob.gameObject.SetActive(false);
                patch.AddComponent<FoamCollision>();
                small.Add(blob.gameObject);
            }
        // Row by row like the patches, so index r * 7 + c is the blob of FoamPatch with that
        // number.
        a.smallFoams = small.ToArray();
        var foam = JeepWorld.Picture("Foam", door.transform, JeepArt.FoamLayer, JeepLayout.DoorAt, 2.66f * JeepLayout.DoorScale, 118);
        // Hidden by alpha rather than switched off, so it has to be faded in to be seen.
        foam.color = foam.color.WithAlpha(0);
        a.Foam = foam.gameObject;

        // The foam gun: a touch area (child 0 the gun, child 1 its hint); the gun's nozzle foams.
        var area = JeepWorld.Group("Shampoo", door.transform, JeepLayout.BayToolRest, false);
        JeepWorld.Box(area, new Vector2(2.6f, 2.6f));
        area.AddComponent<ShampooBGDrag>();
        var gun = JeepWorld.Group("Gun", area.transform, Vector3.zero);
        var tool = gun.AddComponent<ShampooDrag>();
        var foamSpray = JeepWorld.Particles("Spray", gun.transform, new Vector3(-0.9f, 0.2f, 0), JeepArt.Bubble, Color.white, 0.3f, 2.5f, 30, 180);
        // Named by FoamCollision's own constant and placed exactly where the spray starts, so foam
        // appears where the bubbles leave the gun.
        var nozzle = JeepWorld.Group(FoamCollision.Nozzle, gun.transform, new Vector3(-0.9f, 0.2f, 0));
        JeepWorld.Circle(nozzle, 0.45f, Vector2.zero, trigger: false);
        tool.shampooGun = nozzle;
        var picture = JeepWorld.CanvasPicture("GunPicture", gun.transform, JeepArt.SoapGun, Vector3.zero, JeepLayout.ToolWidth, 150);
        picture.transform.localScale = new Vector3(-picture.transform.localScale.x, picture.transform.localScale.y, 1);   // nozzle toward the door
        s.chooser!.dummySoapGun = picture;
        a.soapGunPicture = picture;
        JeepWorld.ForTaps(JeepWorld.Hint("Hint", area.transform, new Vector3(-0.2f, 0.2f, 0), shown: true), tool, () => doorPicture);
        _ = foamSpray;
        a.Shampoo = area;

        // The water gun and the foam it rinses.
        a.scratchCard = JeepWorld.Layer("scratchCard", door.transform, JeepArt.FoamLayer, JeepLayout.DoorAt, 2.66f * JeepLayout.DoorScale, 119,
            door.transform, null, JeepTuning.BayBrush, false);
        var gunTool = JeepWorld.Tool<DragShowerDoor>("waterGun", door.transform, JeepArt.WaterGun, JeepLayout.BayToolRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.75f, 0.25f), 0.7f, trigger: true, shown: false);
        // Turns the picture toward the door; the tip was already given a negative x, so it needs
        // no mirroring.
        gunTool.GetComponent<SpriteRenderer>()!.flipX = true;
        var tip = JeepWorld.TipOf(gunTool);
        SetTip(a.scratchCard, tip);
        // Hung on the tip itself, the point the card erases from, so the water and the cleaned
        // area move together.
        gunTool.Particles = [JeepWorld.Particles("Water", tip, Vector3.zero, JeepArt.WaterDrop, Color.Hex("#BFE9FF"), 0.25f, 3.5f, 45, 160, 0.5f)];
        a.waterGun = gunTool.gameObject;
        s.chooser.dummyWaterGun1 = gunTool.GetComponent<SpriteRenderer>();
        a.indicator = JeepWorld.ForTaps(JeepWorld.Hint("indicator", door.transform, JeepLayout.BayToolRest + new Vector3(-0.75f, 0.25f, 0)), gunTool, () => doorPicture);
    }

    /// <summary>
    /// Makes the layer erase from the tool's tip. A missing layer, or one without a scratch card,
    /// is left alone without an error.
    /// </summary>
    internal static void SetTip(GameObject? layer, Transform tip)
    {
        if (layer && layer!.GetComponent<Scratch.ScratchCard_Tulmo>() is { } card) card.Pointer_POS = tip.gameObject;
    }

    static void BuildHud(JeepScene s, AnimationScript a, GameObject door)
    {
        var hud = JeepSceneBuilder.HudFor(s, "DoorClean", door);
        var (bar, fill, icon) = JeepHud.Bar("fillBar", hud, JeepArt.Scraper);
        a.fillBar = fill;
        a.dummyIcon = icon;
        a.dummyrust = ShellUi.Picture("dummyrust", bar.transform, JeepArt.RustPatch, new Vector2(430, 0), new Vector2(130, 110));
        a.waterGunIcon = ArtLibrary.LoadOrPlaceholder(JeepArt.WaterGun);
        a.afterfoamimage = ArtLibrary.LoadOrPlaceholder(JeepArt.Foam);
        // The rinse meter drives the same fill image that the script holds as fillBar, so one bar
        // serves both; RinsedAt sets the share that counts as full.
        if (a.scratchCard!.GetComponent<Scratch.EraseProgress_Tulmo>() is { } meter) (meter.Fillbar, meter.FullAt) = (fill, AnimationScript.RinsedAt);

        var soapLooks = new[] { JeepArt.SoapGun, "classic/soap_gun_purple", "classic/soap_gun_orange" };
        // The sprites and the panel's buttons come from one array, so a choice's index matches its
        // sprite. Inside this lambda a is an art path, not the script.
        s.chooser!.SoapGun = soapLooks.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        s.Gates.SoapPanel = JeepHud.Choices("SoapPanel", hud, soapLooks, nameof(Rewarded_Script.SoapGun_Sprite), 2,
            s.chooser.SoapGun_Sprite, _ => a.selecSoapGun());
        var gunLooks = new[] { JeepArt.WaterGun, "classic/water_gun_green", "classic/water_gun_red" };
        s.chooser.waterGun1 = gunLooks.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        // Built like the soap panel, but a pick here goes on to gun2PopUp.
        s.Gates.waterGunPanel2 = JeepHud.Choices("waterGunPanel2", hud, gunLooks, nameof(Rewarded_Script.waterGun_Sprite1), null,
            s.chooser.waterGun_Sprite1, _ => a.gun2PopUp());
    }
}
