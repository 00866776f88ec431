namespace BubbleGarage.Shell;

/// <summary>
/// The job selection screen: seven big cards, each showing its vehicle, in selection order (four above, three
/// below). Child 0 of every card is its padlock; card 0's starts hidden. Home and settings sit in the corners.
/// </summary>
public static class SelectionSceneBuilder
{
    public static readonly Vector2 CardSize = new(300, 366);

    /// <summary>The lower row sits just clear of the bottom banner, the upper row just above it.</summary>
    static readonly float LowerRowY = BannerSafeArea.AboveBottom(CardSize.y), UpperRowY = LowerRowY + CardSize.y + 20;

    /// <summary>Card centres in selection order.</summary>
    public static readonly IReadOnlyList<Vector2> CardPositions =
    [
        new(-630, UpperRowY), new(-210, UpperRowY), new(210, UpperRowY), new(630, UpperRowY),
        new(-420, LowerRowY), new(0, LowerRowY), new(420, LowerRowY),
    ];

    public static void Build()
    {
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        ShellUi.Backdrop("Background", canvas, ShellArt.MenuBackgroundClean);
        var dim = ShellUi.Fill("Tint", canvas).AddComponent<Image>();
        dim.color = Color.white.WithAlpha(0.35f);   // softer behind the cards, so the vehicles stand out
        dim.raycastTarget = false;

        var menu = canvas.gameObject.AddComponent<MainMenu>();   // its Home and click serve the corner buttons
        var selection = canvas.gameObject.AddComponent<SelectionScript>();

        for (var i = 0; i < CardPositions.Count; i++)
        {
            var index = i;
            var card = ShellUi.Button($"rewarded({i})", canvas, ShellArt.CardFrame, CardPositions[i], CardSize,
                selection.sound, () => selection.rewarded(index));
            Padlock(card.transform, shown: i > 0);
            ShellUi.Picture("Vehicle", card.transform, ShellArt.JobCards[i], new Vector2(0, 30), new Vector2(270, 253));
            selection.buttons.Add(card);
        }

        ShellUi.Button("Home(MainMenu)", canvas, ShellArt.HomeButton, new Vector2(90, -85), new Vector2(130, 130),
            menu.clickSound, () => menu.Home(SceneNames.MainMenu)).AnchoredTo(new Vector2(0, 1));
        var popup = SettingsPanelBuilder.Build(canvas);
        ShellUi.Button("OpenSettings", canvas, ShellArt.SettingsButton, new Vector2(-90, -85), new Vector2(130, 130),
            popup.OpenSettings).AnchoredTo(new Vector2(1, 1));
    }

    /// <summary>The padlock, child 0 of its card, drawn above the vehicle through its own sorting.</summary>
    static void Padlock(Transform card, bool shown)
    {
        var go = ShellUi.Node("Padlock", card, new Vector2(95, -115), new Vector2(120, 150));
        go.AddComponent<Canvas>().sortingOrder = 1;
        var image = go.AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.Padlock);
        image.preserveAspect = true;
        image.raycastTarget = false;
        go.SetActive(shown);
    }
}
