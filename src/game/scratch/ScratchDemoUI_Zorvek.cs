namespace BubbleGarage.Scratch;

/// <summary>Demo panel of the Carwash variant: its listener lets the meter make its completion test.</summary>
public sealed class ScratchDemoUI_Zorvek : Behaviour
{
    public EraseProgressCore? EraseProgress;
    public string ToggleKey = "Toggle";
    public string BrushKey = "Brush";
    public string ScaleKey = "Scale";

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        if (EraseProgress != null) EraseProgress.OnProgress += OnEraseProgress;
    }

    static void OnEraseProgress(float progress) { }

    public void Restart() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);
}
