namespace BubbleGarage.Shell;

/// <summary>Where a job that is not in the game leads: a friendly picture and one big Home button.</summary>
public static class DefaultSceneBuilder
{
    public static void Build()
    {
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        ShellUi.Backdrop("Background", canvas, ShellArt.LoadingBackground);
        var menu = canvas.gameObject.AddComponent<MainMenu>();
        var sign = ShellUi.Picture("JobNotHere", canvas, ShellArt.JobNotHere, new Vector2(0, 130), new Vector2(700, 525));
        sign.transform.TweenScale(1.03f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The button breathes inside its holder, so the tap bounce and the press squash keep their own scale.
        // Clear of the bottom banner at the top of its breath.
        var holder = ShellUi.Node("HomeHolder", canvas, new Vector2(0, BannerSafeArea.AboveBottom(240 * 1.08f)), new Vector2(240, 240));
        holder.transform.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ShellUi.Button("Home(MainMenu)", holder.transform, ShellArt.HomeButton, Vector2.zero, new Vector2(240, 240),
            menu.clickSound, () => menu.Home(SceneNames.MainMenu));
    }
}
