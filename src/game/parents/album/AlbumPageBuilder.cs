using BubbleGarage.Shell;

namespace BubbleGarage.Parents.Album;

/// <summary>
/// The album page over the main menu: the newest pictures in big tappable frames; a tap shows one full size with
/// a little sparkle. Kept clear of the banner strips at the top and bottom of the screen.
/// </summary>
public static class AlbumPageBuilder
{
    public const int SortingOrder = 25, Columns = 4, Rows = 2;
    public static readonly Vector2 Cell = new(400, 300);
    public const string OpenerName = "AlbumButton";

    public static AlbumPage Build(Transform canvas)
    {
        var root = ShellUi.Fill("AlbumPage", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<Image>().color = ShellUi.Navy.WithAlpha(0.8f);
        var page = root.AddComponent<AlbumPage>();
        page.panel = root;
        for (var i = 0; i < Columns * Rows; i++)
        {
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * (Cell.x + 20), (i < Columns ? 1 : -1) * (Cell.y / 2 + 10));
            var frame = ShellUi.Button($"Picture{i}", root.transform, null, at, Cell);
            frame.GetComponent<Image>()!.color = ShellUi.SoftSky;   // a pale card for each picture
            var picture = ShellUi.Picture("Car", frame.transform, ShellArt.LoadingCar, Vector2.zero, Cell - new Vector2(40, 40));
            var index = i;
            frame.onClick.AddListener(() => page.ShowLarge(index));
            page.frames.Add(frame.gameObject);
            page.pictures.Add(picture);
        }
        // Built before the large view, which then lies over it: the two close buttons share a corner, and
        // the one a child sees on a large picture must close only that picture.
        ShellUi.Button("CloseAlbum", root.transform, ShellArt.CloseButton, new Vector2(-110, -200), new Vector2(128, 128), page.Close)
            .AnchoredTo(new Vector2(1, 1));
        var large = ShellUi.Fill("AlbumLarge", root.transform);
        large.AddComponent<Image>().color = ShellUi.SoftSky;
        page.large = large;
        page.largePicture = ShellUi.Picture("LargeCar", large.transform, ShellArt.CardFrame, Vector2.zero, new Vector2(1500, 780));
        page.sparkle = ShellUi.Picture("LargeSparkle", large.transform, ShellArt.Sparkle, new Vector2(520, 250), new Vector2(220, 220));
        ShellUi.Button("CloseLarge", large.transform, ShellArt.CloseButton, new Vector2(-110, -200), new Vector2(128, 128), page.HideLarge)
            .AnchoredTo(new Vector2(1, 1));
        large.SetActive(false);
        root.SetActive(false);
        return page;
    }

    /// <summary>The album's button on the main menu: top-left, clear of the top banner strip.</summary>
    public static Button Opener(Transform canvas, AlbumPage page)
    {
        // A framed card like the job cards, so it reads as a picture to open, not a hole in the wall.
        var button = ShellUi.Button(OpenerName, canvas, ShellArt.CardFrame, new Vector2(110, -120), new Vector2(150, 183), page.Open).AnchoredTo(new Vector2(0, 1));
        ShellUi.Picture("AlbumCar", button.transform, ShellArt.LoadingCar, new Vector2(0, 12), new Vector2(124, 78));
        return button;
    }
}

/// <summary>Shows the album's pictures, newest first, read from disk each time the page opens.</summary>
public sealed class AlbumPage : Behaviour
{
    public GameObject? panel, large;
    public Image? largePicture, sparkle;
    public readonly List<GameObject> frames = new();
    public readonly List<Image> pictures = new();
    readonly List<Sprite> shown = new();

    public int Shown => shown.Count;

    public void Open()
    {
        MainMenu.ClickOfManager();
        if (!panel) return;
        panel!.SetActive(true);
        if (large) large!.SetActive(false);
        Refresh();
    }

    public void Close()
    {
        MainMenu.ClickOfManager();
        if (panel) panel!.SetActive(false);
    }

    /// <summary>
    /// Entries first waits for pictures still being written, so a job that has just ended is
    /// included.
    /// </summary>
    public void Refresh()
    {
        shown.Clear();
        foreach (var entry in PictureAlbum.Entries())
        {
            // Tested before loading, so no file is decoded once the frames are full. Only loaded
            // pictures count: with ten files and the newest broken, the eight frames show the
            // second to the ninth.
            if (shown.Count == frames.Count) break;
            if (PictureAlbum.Load(entry) is not { } image) continue;   // a broken file is skipped
            shown.Add(Sprite.Create(new Texture2D(image, System.IO.Path.GetFileName(entry.Path))));
        }
        for (var i = 0; i < frames.Count; i++)
        {
            // Hiding the spare frames also keeps sprites from an earlier opening out of sight.
            frames[i].SetActive(i < shown.Count);
            if (i < shown.Count) pictures[i].sprite = shown[i];
        }
    }

    public void ShowLarge(int index)
    {
        if (index < 0 || index >= shown.Count || !large || !largePicture) return;
        largePicture!.sprite = shown[index];
        large!.SetActive(true);
        if (!sparkle) return;
        var allowed = Motion.SparklesAllowed(ShellArt.Sparkle);
        // Switched off as well as on, so a sparkle left active by an earlier picture goes away
        // when sparkles are not allowed.
        sparkle!.gameObject.SetActive(allowed);
        if (!allowed) return;
        // Back to small each time; otherwise the next picture's sparkle would start at the 1.1
        // where the last tween ended.
        sparkle.transform.localScale = Vector3.one * 0.4f;
        sparkle.transform.TweenScale(1.1f, 0.5f).SetEase(Ease.OutBack);
    }

    public void HideLarge()
    {
        if (large) large!.SetActive(false);
    }
}
