using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>
/// Measures how much of a surface's mask is set, in frames where the mask changed: the progress material
/// draws one quad into a 1x1 target and the pixel is read back, so the cost does not depend on the mask's
/// size. Values are multiples of 1/255. The variants differ only in their completion test and reaction.
/// </summary>
public abstract class EraseProgressCore : Behaviour
{
    public ScratchCardCore? Card;
    public event Action<float>? OnProgress;
    public event Action<float>? OnCompleted;
    public int scratchMode;
    public RenderTexture? percentRenderTexture;
    public CommandBuffer? commandBuffer;
    public Mesh? mesh;
    public float currentProgress;
    public bool isCompleted;

    protected override void Start() => Init();

    public void Init()
    {
        ReleaseResources();
        commandBuffer = new CommandBuffer { name = "EraseProgress " + name };
        percentRenderTexture = new RenderTexture(1, 1, 0, RenderTextureFormat.ARGB32, "progress " + name);
        percentRenderTexture.Create();
        mesh = MeshGenerator.GenerateQuad(Vector3.one, Vector3.zero);
        if (Card != null) scratchMode = Card.Mode;
    }

    public void InitCalled() => Init();

    // After the surfaces' updates, so a stroke is measured in the frame it was drawn.
    protected override void LateUpdate()
    {
        if (Card == null) return;
        if (Card.Mode != scratchMode)
        {
            scratchMode = Card.Mode;
            isCompleted = false;
        }
        if (Card.IsScratched && !isCompleted) UpdateProgress();
    }

    protected override void OnDestroy() => ReleaseResources();

    public void ResetProgress() => isCompleted = false;

    public float GetProgress() => currentProgress;

    public void UpdateProgress()
    {
        if (percentRenderTexture == null || commandBuffer == null || mesh == null) Init();
        var material = Card?.Progress;
        if (material == null)
        {
            Log.ErrorOnce("scratch.progress.nomat." + InstanceId, $"{this}: the surface has no Progress material; nothing measured");
            return;
        }
        var target = percentRenderTexture!;
        commandBuffer!.Clear();
        commandBuffer.SetRenderTarget(target);
        commandBuffer.ClearRenderTarget(false, true, Color.clear);
        commandBuffer.DrawMesh(mesh!, Graphics.UnitSquareToPixels(target), material);
        Graphics.ExecuteCommandBuffer(commandBuffer);
        CalcProgress();
    }

    void CalcProgress()
    {
        if (isCompleted) return;
        var p = percentRenderTexture!.GetPixel(0, 0).r;
        currentProgress = p;
        OnMeasured(p);
        if (OnProgress == null) return;   // without a listener the completion test is never made
        OnProgress(p);
        var erase = Card == null || Card.Mode == (int)ScratchMode.Erase;
        if (!(erase ? ErasePasses(p) : RestorePasses(p))) return;
        isCompleted = true;
        if (OnCompleted != null) React(p, erase);
    }

    protected abstract bool ErasePasses(float p);
    protected abstract bool RestorePasses(float p);

    /// <summary>Runs once when the test passes and someone listens for completion.</summary>
    protected virtual void React(float p, bool erase) => RaiseCompleted(p);

    /// <summary>Every measurement, before the listeners hear it.</summary>
    protected virtual void OnMeasured(float p) { }

    protected void RaiseProgress(float p) => OnProgress?.Invoke(p);
    protected void RaiseCompleted(float p) => OnCompleted?.Invoke(p);

    void ReleaseResources()
    {
        if (percentRenderTexture != null && percentRenderTexture.IsCreated()) percentRenderTexture.Release();
        percentRenderTexture = null;
        if (mesh) DestroyImmediate(mesh);
        mesh = null;
        commandBuffer?.Release();
        commandBuffer = null;
    }
}
