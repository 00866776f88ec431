/*
 * Projects a world-space box to screen pixels at each Collect and queues one text command in it,
 * so the label follows the camera and window size.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib.Demo;

/// <summary>A line of text of the backend demo in a world-space box; size in reference (1080p) pixels.</summary>
public sealed class DemoText : Behaviour, IDrawSource
{
    public string text = "";
    public Rect worldBox;
    public float referenceSize = 60;
    public Color color = Color.black;
    public TextAnchor alignment = TextAnchor.MiddleLeft;

    public void Collect(DrawContext context)
    {
        var a = context.WorldToScreen(new Vector3(worldBox.xMin, worldBox.yMin, 0));
        var b = context.WorldToScreen(new Vector3(worldBox.xMax, worldBox.yMax, 0));
        // Scales with screen height: at 720 pixels the default 60 becomes 60 * 720 / 1080 = 40.
        // Order 100 is far above the 0 to 2 the demo quads use.
        context.AddText(text, Rect.MinMax(a.x, a.y, b.x, b.y), referenceSize * context.ScreenHeight / 1080f, color, alignment,
            new SortKey(SortKey.WorldGroup, 100, 0, context.Sequence));
    }
}
