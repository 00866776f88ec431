using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// A card for grown-ups over the whole screen: the game behind is dimmed, the card is drawn above everything,
/// and while it shows it holds the services' modal claim, so the event system gives nothing beneath a pointer.
/// Lives on its own object that survives scene loads; destroying it gives the claim up.
/// </summary>
public abstract class ModalOverlay : Behaviour, IDrawSource
{
    const string Title = "For grown-ups";

    readonly GateShapes shapes = new();
    ServiceRegistry? services;
    SortKey key;
    int order;

    private protected ModalOverlay() { }

    public bool Showing { get; private set; }

    /// <summary>Where the overlay's shapes and texts sort: in the overlay group, above the game.</summary>
    private protected SortKey Key => key;

    /// <param name="order">Place among the overlays; a higher one draws above a lower one.</param>
    private protected static T Create<T>(string objectName, ServiceRegistry services, int order) where T : ModalOverlay, new()
    {
        var go = new GameObject(objectName);
        DontDestroyOnLoad(go);
        var overlay = go.AddComponent<T>();
        overlay.services = services;
        overlay.key = new SortKey(SortKey.OverlayGroup, order, 0, 0);
        overlay.order = order;
        services.ModalsChanged += overlay.OnModalsChanged;
        return overlay;
    }

    /// <summary>Shows the card and takes every pointer.</summary>
    private protected void OpenModal()
    {
        Showing = true;
        services?.SetModal(this, true, order);
    }

    /// <summary>True while this overlay shows and none is open above it: only then does it answer the pointers.</summary>
    private protected bool OnTop => Showing && (services == null || services.IsTopModal(this));

    /// <summary>Hides the card and gives the pointers back to the game.</summary>
    private protected void CloseModal()
    {
        Showing = false;
        services?.SetModal(this, false);
    }

    protected override void OnDestroy()
    {
        if (services != null) services.ModalsChanged -= OnModalsChanged;
        CloseModal();
    }

    void OnModalsChanged()
    {
        if (this) OverlaysChanged();
    }

    /// <summary>An overlay opened or closed, this one or another: what answers may have changed.</summary>
    private protected virtual void OverlaysChanged() { }

    public void Collect(DrawContext context)
    {
        if (Showing) Draw(context);
    }

    /// <summary>Draws the card and what is on it; runs only while it shows.</summary>
    private protected abstract void Draw(DrawContext context);

    /// <summary>
    /// Starts the frame's shapes with the dimmed screen and the card at <paramref name="scale"/>; the overlay adds
    /// its own shapes after it, then <see cref="AddShapesAndTitle"/>.
    /// </summary>
    private protected GateShapes BeginCard(DrawContext context, Rect card, float scale)
    {
        var w = context.ScreenWidth;
        var h = context.ScreenHeight;
        shapes.Clear();
        shapes.Quad(new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), OverlayPalette.Dim);
        Box(card, 50 * scale, OutlineWidth(scale), OverlayPalette.CardOutline, OverlayPalette.CardFill);
        return shapes;
    }

    /// <summary>Puts the shapes into the frame and the title above them; texts added afterwards sit on top.</summary>
    private protected void AddShapesAndTitle(DrawContext context, Rect title, float scale)
    {
        context.AddTriangles(null, shapes.Vertices, key);
        context.AddText(Title, title, 64 * scale, OverlayPalette.Ink, TextAnchor.MiddleCenter, key);
    }

    private protected static float OutlineWidth(float scale) => 6 * scale;

    /// <summary>A rounded box with an outline of <paramref name="outline"/> around it.</summary>
    private protected void Box(Rect r, float radius, float outline, Color edge, Color fill)
    {
        shapes.RoundedRect(new Rect(r.x - outline, r.y - outline, r.width + 2 * outline, r.height + 2 * outline), radius + outline, edge);
        shapes.RoundedRect(r, radius, fill);
    }
}
