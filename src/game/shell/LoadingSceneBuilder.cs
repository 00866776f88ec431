namespace BubbleGarage.Shell;

/// <summary>The loading scene: the bar at the bottom and the middle of the screen left free for the rectangle banner.</summary>
public static class LoadingSceneBuilder
{
    /// <summary>Where the medium-rectangle banner sits (centre of the screen, canvas units).</summary>
    public static readonly Vector2 BannerSize = new(600, 500);

    public static void Build()
    {
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        ShellUi.Backdrop("Background", canvas, ShellArt.LoadingBackground);
        ShellUi.Node("BannerSpace", canvas, new Vector2(0, 60), BannerSize);

        var car = ShellUi.Picture("LoadingCar", canvas, ShellArt.LoadingCar, new Vector2(0, -270), new Vector2(240, 150));
        ((RectTransform)car.transform).TweenAnchorPosY(-255, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        ShellUi.Picture("BarFrame", canvas, ShellArt.LoadingBarFrame, new Vector2(0, -400), new Vector2(900, 110));
        var loading = canvas.gameObject.AddComponent<Loading>();
        loading.loadingBar = ShellUi.Bar("loadingBar", canvas, ShellArt.LoadingBarFill, new Vector2(0, -400), new Vector2(860, 70), 0);
        loading.Rust = ShellUi.Bar("Rust", canvas, ShellArt.LoadingBarRust, new Vector2(0, -400), new Vector2(860, 70), 1, fromRight: true);
        var ride = canvas.gameObject.AddComponent<BarRider>();
        ride.bar = loading.loadingBar;
        ride.rider = (RectTransform)car.transform;
        ride.fromX = -400;
        ride.toX = 400;
    }
}
