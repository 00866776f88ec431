using BubbleGarage.Art;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The wash bay and the old jeep in it, with its mud and grass layers and the shower (the first two stations).</summary>
internal static class JeepOuterBuilder
{
    /// <summary>The old jeep's look: rusty bumper, old headlight and wheels; the stations change them.</summary>
    static readonly Dictionary<string, string> OldParts = new()
    {
        ["body"] = JeepArt.Body, ["door_front"] = JeepArt.Door, ["wheel_rear"] = JeepArt.WheelOld, ["wheel_front"] = JeepArt.WheelOld,
        ["bumper_front"] = JeepArt.BumperOld, ["bumper_rear"] = "vehicles/jeep/bumper_rear_old", ["headlight"] = JeepArt.HeadlightOld,
        ["window_rear"] = JeepArt.WindowRear, ["window_front"] = JeepArt.WindowFront, ["taillight"] = "vehicles/jeep/taillight",
        ["mirror"] = "vehicles/jeep/mirror",
    };

    internal static void Build(JeepScene s)
    {
        var outer = JeepWorld.Group("outerBG", s.Root, Vector3.zero);
        s.outerBG = outer;
        s.washBay = JeepWorld.Picture("BG", outer.transform, JeepArt.WashBay, JeepLayout.BayCentre, 19.2f, 1).gameObject;
        s.Gates.outerBG = outer;

        BuildJeep(s);
        BuildWash(s);
    }

    static void BuildJeep(JeepScene s)
    {
        var jeep = JeepWorld.Group("Jeep", s.Root, JeepLayout.JeepAt);
        jeep.transform.localScale = Vector3.one * JeepLayout.JeepStartScale;
        s.jeep = jeep;
        foreach (var part in VehicleRigs.Jeep.Parts.Where(p => OldParts.ContainsKey(p.Slot)).OrderBy(p => p.SortingOrder))
        {
            var art = OldParts[part.Slot];
            var sprite = ArtLibrary.LoadOrPlaceholder(art);
            var at = new Vector3(part.LocalPosition.x, part.LocalPosition.y, 0);
            var picture = JeepWorld.Picture(part.Slot, jeep.transform, art, at, sprite.rect.width / 100f, part.SortingOrder);
            s.parts[part.Slot] = picture.gameObject;
        }
        s.body = s.parts["body"];
        jeep.AddComponent<Animator>();
        jeep.AddComponent<Audio.MySound>();
    }

    static void BuildWash(JeepScene s)
    {
        var jeep = s.jeep!;
        var gp = JeepWorld.Group("gamePlay", s.Root, Vector3.zero);
        var g = gp.AddComponent<GamePlay>();
        s.gamePlay = g;
        s.Gates.gamePlay = gp;
        g.mainCamera = s.camera;
        g.Jeep = jeep;

        // The bar both washes fill.
        var hud = JeepSceneBuilder.HudFor(s, "barMud", gp);
        var (bar, fill, barIcon) = JeepHud.Bar("barMud", hud, JeepArt.Shower);
        g.Fillbar = fill;
        bar.SetActive(false);
        g.barMud = bar;
        s.Gates.barMud = bar;

        // The shower, its touch area, its spray and the hint on it.
        var shower = JeepWorld.Tool<MyDrag>("Shower", gp.transform, JeepArt.Shower, JeepLayout.MudShowerRest, JeepLayout.ToolWidth, 150,
            new Vector2(-0.35f, 0.35f), 0.75f, trigger: true, shown: false);
        g.Shower = shower.gameObject;
        var tip = JeepWorld.TipOf(shower);
        var spray = JeepWorld.Particles("WaterFallParticle", tip, Vector3.zero, JeepArt.WaterDrop, Color.Hex("#BFE9FF"), 0.25f, 3.5f, 45, 135, 0.5f);
        g.WaterFallParticle = spray;
        shower.Particles = [spray];
        var area = JeepWorld.Group("drag_Camera", gp.transform, JeepLayout.MudShowerRest + new Vector3(0.2f, -0.2f, 0));
        JeepWorld.Box(area, new Vector2(2.6f, 2.8f));
        area.AddComponent<drag_Camera>();
        g.indication = JeepWorld.ForTaps(JeepWorld.Hint("indication", gp.transform, JeepLayout.MudShowerRest + new Vector3(-0.3f, 0.3f, 0)), shower, () => s.body);
        s.chooser!.dummyWaterGun = shower.GetComponent<SpriteRenderer>();

        // Mud and grass over the jeep, each a layer the shower rubs away. The plain pictures stand in for a layer
        // until its station opens; the grass shows under the mud from the start.
        var mudAt = new Vector3(0, 0.2f, 0);
        g.Mud = JeepWorld.Picture("Mud", jeep.transform, JeepArt.Mud, mudAt, 10.6f, 38).gameObject;
        g.Grass = JeepWorld.Picture("Grass", jeep.transform, JeepArt.Grass, mudAt, 10.6f, 39).gameObject;
        g.Mud_Scratch_Card = JeepWorld.Layer("Mud_Scratch_Card", jeep.transform, JeepArt.Mud, mudAt, 10.6f, 40, tip, fill, JeepTuning.WashBrush, true);
        g.grass_Scratch_Card = JeepWorld.Layer("grass_Scratch_Card", jeep.transform, JeepArt.Grass, mudAt, 10.6f, 41, tip, fill, JeepTuning.WashBrush, false);

        // The hub's first icons: the mud, then the grass, then the door.
        var icons = JeepSceneBuilder.HudFor(s, "WashIcons", gp);
        g.mudPopup = JeepHud.Icon("Mud1", icons, JeepArt.Shower, true, g.Mud1);
        // The grass is washed with the shower too: its button shows the shower as the child dressed it.
        g.grass_popup = JeepHud.Icon("grass_popup", icons, JeepArt.Shower, false, g.Mud1);
        g.scrap_popup = JeepHud.Icon("scrap_popup", icons, JeepArt.Scraper, false);

        // The shower's looks, while the washes run.
        var looks = new[] { JeepArt.Shower, JeepArt.WaterGun, "classic/water_gun_green" };
        s.chooser.waterGun = looks.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToList();
        var grassPicture = g.grass_popup.transform.Find("Picture")?.GetComponent<Image>();
        var panel = JeepHud.Choices("waterGunPanel", icons, looks, nameof(Rewarded_Script.waterGun_Sprite), null, s.chooser.waterGun_Sprite,
            i =>
            {
                // The grass button and the washes' bar show the shower as the child dressed it.
                if (grassPicture) grassPicture!.sprite = s.chooser.waterGun[i];
                if (barIcon) barIcon.sprite = s.chooser.waterGun[i];
            });
        // The looks are a free extra beside the station button: the one hand points at the button.
        JeepKit.Hide(panel.transform.Find("Hint")?.gameObject);
        panel.SetActive(true);
        s.Gates.waterGunPanel = panel;
        g.waterGunPanel = panel;
    }
}
