namespace BubbleGarage.Scratch;

/// <summary>One picture of a surface's list: what to scratch next, with its brush factor, mode and tool tip.</summary>
public class MultipleTexuterWorking
{
    public GameObject? SourceCard;
    public float brushScale = 1;
    public bool isEraseMode = true;
    public GameObject? PaintedPos;
}
