using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>
/// A picture drawn through a mask that rubbing stamps into. This core holds everything the four variants
/// share: set-up of input, renderer and mask, the screen-to-picture mapping, the frame update and the mask
/// operations. The variants override only the small hooks below (where the tool tip is, the erase-mode
/// override, the tool-tip start-up and completion).
/// </summary>
public abstract class ScratchCardCore : Behaviour
{
    public Camera? MainCamera;
    public GameObject? Surface;
    public int RenderTextureQuality = (int)Quality.High;
    public Material? Eraser;
    public Material? Progress;
    public Material? ScratchSurface;
    public RenderTexture? RenderTexture_;
    public Vector2 BrushScale = Vector2.one;
    public bool InputEnabled = true;
    public int mode;

    public ScratchCardRendererCore? cardRenderer;
    public ScratchCardInputCore? cardInput;
    public Triangle? triangle;

    public SpriteRenderer? surfaceSpriteRenderer;
    /// <summary>The picture's renderer; on this platform sprites are the only world renderers.</summary>
    public SpriteRenderer? surfaceRenderer;
    public RectTransform? surfaceRectTransform;

    public Vector2 boundsSize;
    public Vector2 imageSize;
    public bool isCanvasOverlay;
    public bool isFirstFrame = true;
    public int lastFrameId = -1;

    // Masks this surface made: the live one, and earlier ones a previous picture still shows.
    RenderTexture? ownMask;
    readonly List<RenderTexture> retiredMasks = new();
    bool measureAfterClear;

    public int Mode
    {
        get => mode;
        set
        {
            mode = FilterMode(value);
            Eraser?.SetFloat(BuiltinShaders.BlendOpValue, mode == (int)ScratchMode.Erase ? (int)BlendOp.Add : (int)BlendOp.ReverseSubtract);
        }
    }

    public bool IsScratching => cardInput != null && cardInput.IsScratching;

    public bool IsScratched
    {
        get => cardRenderer != null && cardRenderer.IsScratched;
        set { if (cardRenderer != null) cardRenderer.IsScratched = value; }
    }

    /// <summary>The quality as a divisor; anything below 1 counts as High.</summary>
    public int QualityDivisor
    {
        get
        {
            if (RenderTextureQuality >= 1) return RenderTextureQuality;
            Log.ErrorOnce("scratch.quality." + InstanceId, $"{this}: RenderTextureQuality {RenderTextureQuality} is not a divisor; using High");
            return 1;
        }
    }

    protected override void Start()
    {
        ScratchCardManagerCore.RunPendingSetUpFor(this);
        Init();
    }

    protected override void Update()
    {
        if (lastFrameId == Time.frameCount) return;
        if (!BeginFrame()) return;
        cardInput?.Update();
        if (isFirstFrame)
        {
            cardRenderer?.FillRenderTextureWithColor(Color.clear);
            isFirstFrame = false;
        }
        if (IsScratching) cardInput!.Scratch();
        else IsScratched = measureAfterClear;   // a Clear() asked for one measurement of the cleared mask
        measureAfterClear = false;
        lastFrameId = Time.frameCount;
    }

    protected override void OnDestroy()
    {
        cardRenderer?.Release();
        cardRenderer = null;
        if (ownMask != null) ReleaseMask(ownMask);
        ownMask = null;
        foreach (var m in retiredMasks) ReleaseMask(m);
        retiredMasks.Clear();
    }

    public void Init()
    {
        GetScratchBounds();

        var input = CreateInput();
        input.OnScratchStart += () => IsScratched = false;
        input.OnScratchHole += p => cardRenderer?.ScratchHole(p);
        input.OnScratchLine += (a, b) => cardRenderer?.ScratchLine(a, b);
        input.OnScratch += GetScratchPosition;
        cardInput = input;

        cardRenderer?.Release();
        cardRenderer = CreateRenderer();
        cardRenderer.SetImageSize(imageSize);
        cardRenderer.CreateRenderTexture();

        float w = boundsSize.x, h = boundsSize.y;
        triangle = CreateTriangle(new Vector3(-w / 2, -h / 2, 0), new Vector3(-w / 2, h / 2, 0), new Vector3(w / 2, h / 2, 0),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));

        OnInitialised();
    }

    public void Clear()
    {
        isFirstFrame = true;
        IsScratched = true;
        measureAfterClear = true;
    }

    public void ClearInstantly()
    {
        cardRenderer?.FillRenderTextureWithColor(Color.clear);
        IsScratched = true;
    }

    public void FillInstantly()
    {
        cardRenderer?.FillRenderTextureWithColor(new Color(1, 1, 1, 1));
        IsScratched = true;
    }

    public void ResetRenderTexture()
    {
        cardRenderer?.CreateRenderTexture();
        isFirstFrame = true;
        IsScratched = true;
        measureAfterClear = true;
    }

    public void ScratchHole(Vector2 position)
    {
        cardRenderer?.ScratchHole(position);
        IsScratched = true;
    }

    public void ScratchLine(Vector2 start, Vector2 end)
    {
        cardRenderer?.ScratchLine(start, end);
        IsScratched = true;
    }

    /// <summary>A readable copy of the mask (RGBA, no mip levels); null when there is no mask yet.</summary>
    public Texture2D? GetScratchTexture()
    {
        if (RenderTexture_ == null)
        {
            Log.Error($"{this}: GetScratchTexture before the mask exists");
            return null;
        }
        return Graphics.CopyToTexture2D(RenderTexture_);
    }

    public virtual void SetScratchTexture(Texture texture)
    {
        Init();
        ClearInstantly();
        Graphics.Blit(texture, RenderTexture_);
        IsScratched = true;
    }

    public void GetScratchBounds()
    {
        var surface = Surface;
        if (surface == null)
        {
            Log.Error($"{this}: Can't find Renderer or RectTransform Component!");
            return;
        }
        var orthographic = MainCamera == null || MainCamera.orthographic;
        surfaceSpriteRenderer = surface.GetComponent<SpriteRenderer>();
        surfaceRenderer = surfaceSpriteRenderer;
        surfaceRectTransform = surface.transform as RectTransform;
        if (surfaceRenderer != null)
        {
            var texture = surfaceRenderer.material?.mainTexture ?? surfaceRenderer.sprite?.texture;
            if (texture != null) imageSize = new Vector2(texture.Width, texture.Height);
            var bounds = !orthographic && surfaceSpriteRenderer?.sprite is { } sprite ? sprite.bounds : surfaceRenderer.bounds;
            boundsSize = new Vector2(bounds.size.x, bounds.size.y);
            isCanvasOverlay = false;
        }
        else if (surfaceRectTransform != null)
        {
            var r = surfaceRectTransform.rect;
            imageSize = new Vector2(r.width, r.height);
            var k = surfaceRectTransform.lossyScale;
            boundsSize = orthographic ? new Vector2(r.width * k.x, r.height * k.y) : imageSize;
            var canvas = surface.GetComponentInParent<Canvas>();
            if (canvas != null) isCanvasOverlay = canvas.IsOverlay;
        }
        else Log.Error($"{this}: Can't find Renderer or RectTransform Component!");
    }

    /// <summary>Picture pixels (x right, y up from the lower-left corner) under a screen point.</summary>
    public Vector2 GetScratchPosition(Vector2 screen)
    {
        if (!TryReplaceScreenPoint(ref screen)) return Vector2.zero;
        var surface = Surface;
        if (surface == null) return Vector2.zero;
        var cam = MainCamera;
        var orthographic = cam == null || cam.orthographic;
        if (orthographic || isCanvasOverlay)
        {
            Vector3 world;
            if (ToolTipWorldPoint() is { } tip) world = tip;
            else if (isCanvasOverlay || cam == null) world = new Vector3(screen.x, screen.y, 0);
            else world = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
            var l = surface.transform.InverseTransformPoint(world);
            var k = surface.transform.lossyScale;
            float bw = boundsSize.x, bh = boundsSize.y;
            if (bw == 0 || bh == 0) return Vector2.zero;
            return new Vector2((l.x * k.x + bw / 2) * imageSize.x / bw, (l.y * k.y + bh / 2) * imageSize.y / bh);
        }

        var ray = cam!.ScreenPointToRay(new Vector3(screen.x, screen.y, 0));
        var normal = surface.transform.forward;
        normal = normal.magnitude > 0.00001f ? normal.normalized : Vector3.zero;
        var denom = Vector3.Dot(normal, ray.direction);
        if (MathF.Abs(denom) < 1e-6f) return Vector2.zero;
        var distance = Vector3.Dot(normal, surface.transform.position - ray.origin) / denom;
        if (!(distance > 0)) return Vector2.zero;
        var local = surface.transform.InverseTransformPoint(ray.GetPoint(distance));
        var uv = triangle?.GetUV(local) ?? Vector2.zero;
        return Vector2.Scale(uv, imageSize);
    }

    /// <summary>Screen position of a tool tip: its own position on an overlay canvas, else through the camera.</summary>
    public Vector2 ScreenPositionOf(GameObject tip)
    {
        var p = tip.transform.position;
        var canvas = tip.transform is RectTransform ? tip.GetComponentInParent<Canvas>() : null;
        if (canvas != null && canvas.IsOverlay) return new Vector2(p.x, p.y);
        var cam = MainCamera ?? Camera.main;
        if (cam == null)
        {
            Log.ErrorOnce("scratch.nocam." + InstanceId, $"{this}: no camera to see the tool tip '{tip.name}' through");
            return new Vector2(p.x, p.y);
        }
        return cam.WorldToScreenPoint(p);
    }

    /// <summary>Takes a mask the renderer made; the one it replaces is released unless a picture still shows it.</summary>
    internal void AdoptMask(RenderTexture mask)
    {
        var old = ownMask;
        ownMask = mask;
        if (old == null || ReferenceEquals(old, mask)) return;
        if (StillShown(old)) retiredMasks.Add(old);
        else ReleaseMask(old);
    }

    // ---- variant hooks ----

    protected abstract ScratchCardInputCore CreateInput();
    protected abstract ScratchCardRendererCore CreateRenderer();
    protected abstract Triangle CreateTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2);

    /// <summary>Runs first in every frame update; false skips the frame.</summary>
    protected virtual bool BeginFrame() => true;

    /// <summary>Runs at the end of <see cref="Init"/>.</summary>
    protected virtual void OnInitialised() { }

    protected virtual int FilterMode(int requested) => requested;

    /// <summary>May replace the screen point by a tool tip's; false maps to (0, 0).</summary>
    protected virtual bool TryReplaceScreenPoint(ref Vector2 screen) => true;

    /// <summary>A world point that replaces the screen point in the flat mapping.</summary>
    protected virtual Vector3? ToolTipWorldPoint() => null;

    /// <summary>Tool-tip variants: touches scratch only while this is set.</summary>
    public virtual bool IsOnTouch => false;

    /// <summary>Tool-tip variants: where the pointer path scratches.</summary>
    public virtual Vector2 ToolTipScreenPosition() => Input.mousePosition;

    // ---- masks ----

    /// <summary>True while a picture on screen still draws through the mask.</summary>
    static bool StillShown(RenderTexture mask)
    {
        foreach (var sr in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (ReferenceEquals(sr.material?.GetTexture(BuiltinShaders.MaskTex), mask)) return true;
        foreach (var g in FindObjectsOfType<Graphic>(includeInactive: true))
            if (ReferenceEquals(g.material?.GetTexture(BuiltinShaders.MaskTex), mask)) return true;
        return false;
    }

    static void ReleaseMask(RenderTexture mask)
    {
        if (mask.IsCreated()) mask.Release();
    }
}
