/*
 * Builds one working scratch surface for the tests, with shortcuts to touch it, paint it and read
 * its mask. The constructor wires all parts under an inactive root, lets the caller adjust them
 * through configure, then wakes the root and runs a frame. Press, Move and Release only inject
 * input, which needs a frame to take effect, while Tap, DuringFrame and PaintColumns run frames
 * themselves. PaintColumns goes through the FrameAction job, so that the mask changes in the
 * middle of a frame, as it does in play.
 */
using BubbleGarage.Platform.Rendering.Offscreen;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

/// <summary>
/// The constructor builds RestoreCard in the default arm of its switch, so a member added here is
/// built as RestoreCard until it has an arm of its own.
/// </summary>
public enum Variant { Carwash, Quenda, Tulmo, RestoreCard }

/// <summary>
/// One surface of a variant over a 200x100 opaque picture (2 x 1 world units at the origin, or a UI image on an
/// overlay canvas), with its set-up, meter, a tool tip and a square brush, in a headless engine at 1280x720.
/// </summary>
public sealed class ScratchRig : IDisposable
{
    public const int PictureWidth = 200, PictureHeight = 100;

    public readonly HeadlessHost host = new();
    public readonly Camera cam;
    public readonly GameObject picture;
    public readonly GameObject tip;
    public readonly ScratchCardCore card;
    public readonly ScratchCardManagerCore setUp;
    public readonly EraseProgressCore meter;
    public readonly Variant variant;
    public readonly bool onCanvas;

    public ScratchRig(Variant variant, int brush = 10, Quality quality = Quality.High, bool perspective = false,
        float scale = 1, bool onCanvas = false, ScratchMode mode = ScratchMode.Erase, Action<ScratchRig>? configure = null)
    {
        this.variant = variant;
        this.onCanvas = onCanvas;
        host.Engine.MakeCurrent();
        // The tag lets code that asks for Camera.main find this camera.
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cam = camObject.AddComponent<Camera>();
        cam.orthographic = !perspective;
        camObject.transform.position = new Vector3(0, 0, -10);

        var pictureSprite = Sprite.Create(Solid(PictureWidth, PictureHeight));
        var root = new GameObject("Rig");
        root.SetActive(false);   // wired first, started together
        if (onCanvas)
        {
            var canvas = new GameObject("Canvas", new RectTransform());
            canvas.AddComponent<Canvas>();
            canvas.transform.SetParent(root.transform, false);
            picture = new GameObject("Picture", new RectTransform());
            picture.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)picture.transform;
            rt.sizeDelta = new Vector2(PictureWidth, PictureHeight);
            rt.localScale = new Vector3(scale, scale, 1);
            picture.AddComponent<Image>();
        }
        else
        {
            picture = new GameObject("Picture");
            picture.transform.SetParent(root.transform, false);
            picture.transform.localScale = new Vector3(scale, scale, 1);
            picture.AddComponent<SpriteRenderer>();
        }

        tip = new GameObject("Tip");
        tip.transform.SetParent(root.transform, false);

        var host_ = new GameObject("Scratch");
        // Card, set-up and meter all go on this one object, in that order. The casts in the first
        // arm fix the tuple's type to the three base classes, and the other arms convert to it.
        host_.transform.SetParent(root.transform, false);
        (card, setUp, meter) = variant switch
        {
            Variant.Carwash => ((ScratchCardCore)host_.AddComponent<ScratchCard_Carwash>(), (ScratchCardManagerCore)host_.AddComponent<ScratchCardManager_Carwash>(), (EraseProgressCore)host_.AddComponent<EraseProgress_Carwash>()),
            Variant.Quenda => (host_.AddComponent<ScratchCard_Quenda>(), host_.AddComponent<ScratchCardManager_Quenda>(), host_.AddComponent<EraseProgress_Quenda>()),
            Variant.Tulmo => (host_.AddComponent<ScratchCard_Tulmo>(), host_.AddComponent<ScratchCardManager_Tulmo>(), host_.AddComponent<EraseProgress_Tulmo>()),
            _ => (host_.AddComponent<ScratchCard_RestoreCard>(), host_.AddComponent<ScratchCardManager_RestoreCard>(), host_.AddComponent<EraseProgress_RestoreCard>()),
        };
        setUp.Card = card;
        setUp.Progress = meter;
        setUp.ScratchSurfaceSprite = pictureSprite;
        setUp.EraseTexture = SoftBrush.Square(brush);
        setUp.Mode = mode;
        setUp.RenderType = onCanvas ? ScratchCardRenderType.CanvasRenderer : ScratchCardRenderType.SpriteRenderer;
        if (onCanvas) setUp.ImageCard = picture; else setUp.SpriteCard = picture;
        // The quality's number is the divisor of the mask's size: High keeps 200x100, while Low
        // gives 50x25.
        card.RenderTextureQuality = (int)quality;
        meter.Card = card;
        // Each kind of card takes the tip through a field of its own. Tool-tip cards also need the
        // picture, its scale and links to the set-up and meter.
        switch (card)
        {
            case ToolTipScratchCard t:
                t.PointedPos = tip;
                t.ParentScale = picture;
                t.storedScale = scale;
                t.ScratchCardManager = setUp;
                t.EraseProgress = meter;
                break;
            // Without a tip the card scratches under the finger itself, which the perspective
            // tests rely on.
            case ScratchCard_Quenda q: if (!perspective) q.scratchPosition = tip; break;
            case ScratchCard_Tulmo tu: tu.Pointer_POS = tip; break;
        }
        // Runs while the root is still inactive, so whatever it changes is in place when the
        // components start. The job does not exist yet, so configure must not call DuringFrame or
        // PaintColumns.
        configure?.Invoke(this);
        root.SetActive(true);
        // Created after the root has been woken, so that its Update comes after the surface's, as
        // DuringFrame promises.
        job = new GameObject("Job").AddComponent<FrameAction>();
        host.Frame();
        if (card is ToolTipScratchCard) host.Advance(0.25f);   // past the start-up fill
    }

    readonly FrameAction job;

    /// <summary>
    /// Read from the card on each use, so the rig never holds on to a mask the card has replaced.
    /// </summary>
    public RenderTexture Mask => card.RenderTexture_!;

    /// <summary>Runs work during the next frame's update, after the surface's own.</summary>
    public void DuringFrame(Action work)
    {
        job.pending.Enqueue(work);
        host.Frame();
    }

    public double Coverage => Mask.Coverage;

    /// <summary>Screen point over a picture pixel (through the camera, or on the overlay canvas).</summary>
    public Vector2 ScreenOf(Vector2 pixel)
    {
        // Picture pixels count from the bottom left corner, local space from the centre: pixel
        // (50, 50) becomes (-50, 0).
        var local = new Vector3(pixel.x - PictureWidth / 2f, pixel.y - PictureHeight / 2f, 0);
        // The sprite has 100 pixels to a world unit, so (-50, 0) becomes (-0.5, 0); on a canvas
        // one unit is one pixel and nothing is divided.
        if (!onCanvas) local /= 100f;
        var world = picture.transform.TransformPoint(local);
        // On an overlay canvas world positions already are screen pixels, so the camera is left
        // out.
        return onCanvas ? new Vector2(world.x, world.y) : (Vector2)cam.WorldToScreenPoint(world);
    }

    /// <summary>Puts the tool tip over a picture pixel.</summary>
    public void TipAt(Vector2 pixel)
    {
        var local = new Vector3(pixel.x - PictureWidth / 2f, pixel.y - PictureHeight / 2f, 0);
        if (!onCanvas) local /= 100f;
        if (onCanvas)
        {
            var s = picture.transform.TransformPoint(local);
            // The tip is a plain world object outside the canvas, so the screen point has to be
            // turned back into a world position through the camera.
            tip.transform.position = cam.ScreenToWorldPoint(new Vector3(s.x, s.y, 0));
        }
        else tip.transform.position = picture.transform.TransformPoint(local);
    }

    /// <summary>Mask texel (x right, y up) is set above half.</summary>
    public bool IsSet(int x, int y) => Mask.GetPixel(x, y).r > 0.5f;

    /// <summary>
    /// The id tells fingers apart, so a stroke must use the same one for its press, moves and
    /// release. Nothing is handled until a frame runs.
    /// </summary>
    public void Press(Vector2 screen, int id = PointerEvent.MouseId) => host.Engine.Input.Inject(id, PointerAction.Down, screen);
    public void Move(Vector2 screen, int id = PointerEvent.MouseId) => host.Engine.Input.Inject(id, PointerAction.Move, screen);
    public void Release(Vector2 screen, int id = PointerEvent.MouseId) => host.Engine.Input.Inject(id, PointerAction.Up, screen);

    public void Tap(Vector2 screen)
    {
        Press(screen);
        // The frame between press and release makes them two separate events for the surface,
        // which stamps a single hole for the pair.
        host.Frame();
        Release(screen);
        host.Frame();
    }

    /// <summary>Sets the mask to a share of full columns (left first) during a frame, so the meter sees it.</summary>
    public void PaintColumns(int columns) => DuringFrame(() => Paint(columns));

    /// <summary>
    /// Replaces the whole mask, so columns not listed are emptied. The count is in mask texels and
    /// must lie between 0 and the mask's width: a larger one would spill into the next row and, on
    /// the last row, run past the end of the array.
    /// </summary>
    void Paint(int columns)
    {
        var img = new RgbaImage(Mask.Width, Mask.Height);
        for (var y = 0; y < Mask.Height; y++)
        for (var x = 0; x < columns; x++)
        {
            // Four bytes per texel, rows one after another: in a 200-wide mask, texel (3, 1)
            // starts at byte 812.
            var i = (y * Mask.Width + x) * 4;
            img.Pixels[i] = img.Pixels[i + 1] = img.Pixels[i + 2] = img.Pixels[i + 3] = 255;
        }
        Graphics.Blit(new Texture2D(img, "columns"), Mask);
        // The blit goes round the card's own drawing, so the flag is raised by hand; the meter
        // measures only after a change.
        card.IsScratched = true;
    }

    public static Texture2D Solid(int w, int h)
    {
        var img = new RgbaImage(w, h);
        // Filling every byte with 255 also sets alpha, so the picture is opaque white and all of
        // it counts towards progress.
        Array.Fill(img.Pixels, (byte)255);
        return new Texture2D(img, "picture");
    }

    public void Dispose() => host.Dispose();
}
