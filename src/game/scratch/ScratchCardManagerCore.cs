using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>
/// Prepares a surface before it starts: camera, surface, brush and progress materials, brush scale, mode,
/// and which of its three objects shows the picture. Runs once when the scene starts (always before its
/// surface's own start) and again whenever <see cref="Init"/> is called.
/// </summary>
public abstract class ScratchCardManagerCore : Behaviour
{
    static readonly List<ScratchCardManagerCore> Pending = new();

    public Camera? MainCamera;
    public ScratchCardRenderType RenderType = ScratchCardRenderType.SpriteRenderer;
    public Sprite? ScratchSurfaceSprite;
    public bool ScratchSurfaceSpriteHasAlpha;
    public float MaskProgressCutOffValue = 0.33f;
    public Texture? EraseTexture;
    public Vector2 EraseTextureScale = Vector2.one;
    public bool InputEnabled = true;
    public ScratchCardCore? Card;
    public ScratchMode Mode;
    public EraseProgressCore? Progress;
    public GameObject? MeshCard, SpriteCard, ImageCard;
    public Shader? MaskShader, BrushShader, MaskProgressShader, MaskProgressCutOffShader;
    public Material? eraserMaterial;

    bool setUpDone;

    // Surfaces are built inactive and wake on the first touch, when the mask, the brush and the first
    // progress measurement all need the pictures at 1x on the CPU. Once the scene is built (the next frame),
    // a worker rasterises them, so that touch does not.
    protected ScratchCardManagerCore() => Engine.CurrentOrNull?.Post(WarmPictures);

    void WarmPictures()
    {
        if (!this) return;
        var pending = new List<Texture>(2);
        foreach (var t in new[] { ScratchSurfaceSprite?.texture, EraseTexture })
            if (t is Texture2D { IsReadable: false } && !pending.Contains(t)) pending.Add(t);
        if (pending.Count > 0) _ = SceneTextures.WarmAsync(pending, 1);
    }

    protected override void Awake() => Pending.Add(this);

    protected override void Start() => RunOnce();

    protected override void OnDestroy() => Pending.Remove(this);

    /// <summary>Runs the set-ups of a surface that have not run yet, so a surface never starts unprepared.</summary>
    internal static void RunPendingSetUpFor(ScratchCardCore card)
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var m = Pending[i];
            if (m && ReferenceEquals(m.Card, card) && m.isActiveAndEnabled) m.RunOnce();
        }
    }

    void RunOnce()
    {
        if (setUpDone) return;
        setUpDone = true;
        Pending.Remove(this);
        Init();
    }

    public void Init()
    {
        var card = Card;
        if (card == null)
        {
            Log.Error($"{this}: no Card to set up");
            return;
        }
        setUpDone = true;
        if (card.MainCamera == null) card.MainCamera = MainCamera != null ? MainCamera : Camera.main;

        Material? pictureMaterial = null;
        if (card.ScratchSurface == null)
        {
            pictureMaterial = new Material(ShaderOr(MaskShader, BuiltinShaders.Surface)) { name = "scratch surface" };
            pictureMaterial.mainTexture = ScratchSurfaceSprite?.texture;
            card.ScratchSurface = pictureMaterial;
        }

        if (card.Eraser == null)
        {
            eraserMaterial = new Material(ShaderOr(BrushShader, BuiltinShaders.Brush)) { name = "scratch brush" };
            eraserMaterial.mainTexture = EraseTexture;
            card.Eraser = eraserMaterial;
        }

        card.BrushScale = EraseTextureScale;
        card.Mode = (int)Mode;

        if (card.Progress == null)
        {
            var progress = ScratchSurfaceSpriteHasAlpha
                ? new Material(ShaderOr(MaskProgressCutOffShader, BuiltinShaders.ProgressCutOff)) { name = "scratch progress cut-off" }
                : new Material(ShaderOr(MaskProgressShader, BuiltinShaders.Progress)) { name = "scratch progress" };
            if (ScratchSurfaceSpriteHasAlpha) progress.SetFloat(BuiltinShaders.CutOff, MaskProgressCutOffValue);
            card.Progress = progress;
        }

        switch (RenderType)
        {
            case ScratchCardRenderType.CanvasRenderer:
                SetShown(MeshCard, false);
                SetShown(SpriteCard, false);
                SetShown(ImageCard, true);
                card.Surface = ImageCard;
                if (ImageCard?.GetComponent<Image>() is { } image)
                {
                    image.sprite = ScratchSurfaceSprite;
                    if (pictureMaterial != null) image.material = pictureMaterial;
                }
                else Log.Error($"{this}: ImageCard has no UI image to show the picture");
                break;
            case ScratchCardRenderType.SpriteRenderer:
                SetShown(MeshCard, false);
                SetShown(SpriteCard, true);
                SetShown(ImageCard, false);
                card.Surface = SpriteCard;
                ShowOnSprite(SpriteCard, pictureMaterial, setSprite: true);
                break;
            case ScratchCardRenderType.MeshRenderer:
                SetShown(MeshCard, true);
                SetShown(SpriteCard, false);
                SetShown(ImageCard, false);
                card.Surface = MeshCard;
                ShowOnSprite(MeshCard, pictureMaterial, setSprite: false);
                break;
        }
    }

    public void SetEraseTexture(Texture texture)
    {
        if (eraserMaterial == null) { Log.Error($"{this}: SetEraseTexture before the brush material exists"); return; }
        eraserMaterial.mainTexture = texture;
    }

    public void ResetScratchCard() => Card?.ResetRenderTexture();

    void ShowOnSprite(GameObject? target, Material? pictureMaterial, bool setSprite)
    {
        // The platform draws world pictures with sprite renderers, so the mesh card is one too.
        var sr = target?.GetComponent<SpriteRenderer>();
        if (sr == null)
        {
            if (target != null) Log.Error($"{this}: '{target.name}' has no renderer to show the picture");
            return;
        }
        if (setSprite) sr.sprite = ScratchSurfaceSprite;
        if (pictureMaterial != null) sr.material = pictureMaterial;
    }

    static void SetShown(GameObject? go, bool shown) { if (go != null) go.SetActive(shown); }

    static Shader ShaderOr(Shader? given, string builtin) => given ?? Shader.Find(builtin)!;
}
