/*
 * Assembles the splash screen under one canvas, then hands its two bars to a Splash component,
 * which animates them each frame and loads the next scene once the fill reaches 1.
 */
namespace BubbleGarage.Shell;

/// <summary>The first scene: background, logo and the bar whose rust gives way as it fills. Starts the menu music.</summary>
public static class SplashSceneBuilder
{
    public static void Build()
    {
        BubbleGarage.Scenes.GameScenes.BuildSurvivors();
        Ads.AdsPlacementBuilder.ConsentForm();

        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        ShellUi.Backdrop("Background", canvas, ShellArt.SplashBackground);
        var logo = ShellUi.Picture("Logo", canvas, ShellArt.Logo, new Vector2(0, 110), new Vector2(1100, 513));
        logo.transform.TweenScale(1.04f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        ShellUi.Picture("BarFrame", canvas, ShellArt.SplashBarFrame, new Vector2(0, -350), new Vector2(900, 110));
        var splash = canvas.gameObject.AddComponent<Splash>();
        // Must be set before Splash first updates, since a missing bar counts as finished and
        // leaves at once.
        splash.loadingBar = ShellUi.Bar("loadingBar", canvas, ShellArt.SplashBarFill, new Vector2(0, -350), new Vector2(860, 70), 0);
        // Starts full over the same area; at fill 0.25 the rust is at 0.75, covering the right 645
        // of 860 units.
        splash.Rust = ShellUi.Bar("Rust", canvas, ShellArt.SplashBarRust, new Vector2(0, -350), new Vector2(860, 70), 1, fromRight: true);
        splash.SceneName = SceneNames.MainMenu;
    }
}
