using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The main menu: dirty and clean backgrounds, the menu car (white or golden body) with its mud and grass
/// pictures, the logo, a big play button, the classic car menu's button and the settings gear.
/// </summary>
public static class MainMenuSceneBuilder
{
    public static readonly Vector2 CarSize = new(1060, 600);

    public static void Build()
    {
        SoundManagerBuilder.Create(AudioLibrary.Load);   // only when the menu is opened first; otherwise it goes at once
        Ads.AdsPlacementBuilder.Banners();   // shares the once-per-launch app-open key with the menu, so one offer

        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        var menu = canvas.gameObject.AddComponent<MainMenu>();
        menu.BG = ShellUi.Backdrop("BG", canvas, ShellArt.MenuBackgroundDirty).gameObject;
        menu.bgCanvas = ShellUi.Backdrop("bgCanvas", canvas, ShellArt.MenuBackgroundClean).gameObject;

        // Hung from the top edge, below the top banner.
        ShellUi.Picture("Logo", canvas, ShellArt.Logo, new Vector2(0, BannerSafeArea.Top - 540 - 261 / 2f), new Vector2(560, 261), new Vector2(0.5f, 1));

        menu.WhiteBody = ArtLibrary.LoadOrPlaceholder(ShellArt.MenuCarWhite);
        menu.GoldenBody = ArtLibrary.LoadOrPlaceholder(ShellArt.MenuCarGolden);
        var body = ShellUi.Picture("simpleBody", canvas, ShellArt.MenuCarWhite, new Vector2(-230, -110), CarSize);
        menu.simpleBody = body;
        ((RectTransform)body.transform).TweenAnchorPosY(-96, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        menu.Mud = ShellUi.Picture("Mud", body.transform, ShellArt.MenuMud, Vector2.zero, CarSize);
        menu.Grass = ShellUi.Picture("Grass", body.transform, ShellArt.MenuGrass, Vector2.zero, CarSize);

        // The play button breathes inside its holder, so its own bounce and squash keep their scale.
        var holder = ShellUi.Node("PlayHolder", canvas, new Vector2(640, -130), new Vector2(300, 300));
        holder.transform.TweenScale(1.07f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ShellUi.Button("PlayButton(Selection)", holder.transform, ShellArt.PlayButton, Vector2.zero, new Vector2(300, 300),
            () => menu.PlayButton(SceneNames.Selection));
        // The classic car chain has a menu of its own; its button sits on the floor under the big play button
        // and sways a little, so a child sees a second thing to press; beside the bottom banner, never under it.
        var classic = ShellUi.Button("PlayButton(ClassicMenu)", canvas, ShellArt.ClassicButton, new Vector2(720, -400),
            new Vector2(210, 210), () => menu.PlayButton(SceneNames.ClassicMenu));
        classic.transform.localEulerAngles = new Vector3(0, 0, -5);
        classic.transform.TweenRotate(5, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var popup = SettingsPanelBuilder.Build(canvas);
        ShellUi.Button("OpenSettings", canvas, ShellArt.SettingsButton, new Vector2(-110, -110), new Vector2(150, 150),
            popup.OpenSettings).AnchoredTo(new Vector2(1, 1));

        // For grown-ups: small, in the bottom-left corner, clear of the banner strip, behind the gate.
        Parents.ParentCornerBuilder.Opener(canvas, Parents.ParentCornerBuilder.Build(canvas));
        Parents.Album.AlbumPageBuilder.Opener(canvas, Parents.Album.AlbumPageBuilder.Build(canvas));
    }
}
