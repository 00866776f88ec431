using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// "ClassicMenu", the classic levels' own menu: the wash bay with a foamy red car under a shower bar, the coins,
/// a big play button that drives through the classic loading panel into the wash level, and the settings gear.
/// </summary>
public static class ClassicMenuSceneBuilder
{
    const float FloorY = -330;
    /// <summary>The car's centre: its wheels stand just on the floor's top edge.</summary>
    const float MenuCarY = -40;

    public static void Build()
    {
        SoundManagerCarwashBuilder.Create(AudioLibrary.Load);
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        ShellUi.Backdrop("WashBay", canvas, ClassicArt.WashBay);
        var menu = canvas.gameObject.AddComponent<MainMenuManager>();

        // The whole car from the rig, its wheels standing on the bay floor, half covered in foam.
        var car = ShellUi.Node("MenuCar", canvas, new Vector2(-250, MenuCarY), WashLevelSceneBuilder.CarSize);
        ClassicUi.CarParts(car.transform, VehicleChoices.Finished(paint: 2));   // a shiny red car with new wheels
        var foam = ShellUi.Picture("Foam", car.transform, ClassicArt.Soap, new Vector2(0, 20), WashLevelSceneBuilder.CarSize);
        foam.color = new Color(1, 1, 1, 0.85f);
        ClassicUi.Puddle(FloorY, "Puddle", canvas, Color.Hex("#8FD8F5"), -250).transform.localScale = new Vector3(0.8f, 1, 1);
        car.transform.SetAsLastSibling();
        ShellUi.Picture("ShowerBar", canvas, ClassicArt.ShowerBar, new Vector2(-250, 430), new Vector2(700, 220));
        ClassicUi.Effects(canvas, 20);
        var showerHead = ShellUi.Node("ShowerHead", canvas, new Vector2(-250, 320), new Vector2(10, 10));
        menu.showerPS = ClassicUi.Particles("showerPS", ClassicArt.WaterDrop, Color.Hex("#BFE9FF"), 0.3f, 1.0f, 3, 60,
            showerHead.transform, gravity: 0.8f, spread: 3, shape: ParticleSystemShapeType.Edge);
        menu.showerPS.transform.localEulerAngles = new Vector3(0, 0, 180);
        // The car rocks under the shower; the clip's events run the water with the shower sound.
        car.AddComponent<AnimEvents>();
        car.AddComponent<Animator>().AddState("Shower", new AnimationClip("MenuShower", 3.5f)
            .Scale("", (0, new Vector2(1, 1)), (1.75f, new Vector2(1.02f, 0.98f)), (3.5f, new Vector2(1, 1)))
            .Event(0.5f, nameof(AnimEvents.PlayShowerPS))
            .Event(3.5f, nameof(AnimEvents.StopShowerPS)));

        var coins = ShellUi.Node("Coins", canvas, new Vector2(190, -85), new Vector2(260, 110)).transform.AnchoredTo(new Vector2(0, 1)).gameObject;
        ShellUi.Picture("Coin", coins.transform, ClassicArt.Coin, new Vector2(-80, 0), new Vector2(100, 100));
        menu.coinText = ShellUi.Label("coinText", coins.transform, "0", new Vector2(50, 0), new Vector2(160, 100), 64, ShellUi.Navy);

        var holder = ShellUi.Node("PlayHolder", canvas, new Vector2(600, -120), new Vector2(300, 300));
        holder.transform.TweenScale(1.07f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ShellUi.Button("PlayBTN", holder.transform, ShellArt.PlayButton, Vector2.zero, new Vector2(300, 300), menu.PlayBTN);
        ShellUi.Button("SettingsBTN", canvas, ShellArt.SettingsButton, new Vector2(-100, -85), new Vector2(130, 130),
            menu.SettingsBTN).AnchoredTo(new Vector2(1, 1));
        ShellUi.Button("Home(MainMenu)", canvas, ShellArt.HomeButton, new Vector2(-260, -85), new Vector2(130, 130),
            () => Loading.LoadingScene(SceneNames.MainMenu)).AnchoredTo(new Vector2(1, 1));

        menu.settingsPP = ClassicUi.SettingsPopup(canvas);
        menu.loading = ClassicUi.LoadingPanel(canvas);
        ClassicUi.EffectsLayer = null;
    }
}
