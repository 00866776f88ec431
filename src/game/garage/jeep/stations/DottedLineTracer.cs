using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using static BubbleGarage.Garage.Jeep.JeepKit;

namespace BubbleGarage.Garage.Jeep;

/// <summary>
/// A dotted cut line traced with a finger: a stroke that stays on the line and gathers more than four points
/// (each over 0.1 units from the last) cuts the torn cover away when the finger lifts. Leaving the line throws
/// the stroke away; the tracer keeps nothing between strokes.
/// </summary>
public abstract class DottedLineTracer : Behaviour
{
    public const float PointSpacing = 0.1f;
    public const int PointsToCut = 5;

    public LineRenderer? lineRenderer;
    /// <summary>The dotted line's picture; its bounds are where tracing counts.</summary>
    public SpriteRenderer? dottedLine;
    public List<Vector3> points = new();

    /// <summary>The cover this line cuts away.</summary>
    protected abstract GameObject? Cover { get; }

    /// <summary>What the station does once the cover is cut.</summary>
    protected abstract void Finish();

    bool cutting;

    protected override void Update()
    {
        var pointer = PrimaryPointer.Read();
        if (Camera.main is not { } cam) return;
        var w = cam.ScreenToWorldPoint(new Vector3(pointer.position.x, pointer.position.y, -cam.transform.position.z));
        var point = new Vector3(w.x, w.y, 0);
        if (!cutting && (pointer.down || pointer.held || pointer.up) && IsMouseInBounds(point))
        {
            if (pointer.down)
            {
                ClearLine();
                AddPoint(point);
            }
            else if (pointer.held) AddPoint(point);
            if (pointer.up && points.Count > PointsToCut - 1) Cut();
        }
        if (pointer.up)
        {
            StopLoop();
            ClearLine();
        }
    }

    /// <summary>Whether the point is on the dotted line; off it, the stroke so far is thrown away.</summary>
    public bool IsMouseInBounds(Vector3 point)
    {
        if (dottedLine == null) return false;
        var b = dottedLine.bounds;
        var inside = point.x >= b.min.x && point.x <= b.max.x && point.y >= b.min.y && point.y <= b.max.y;
        if (!inside) ClearLine();
        return inside;
    }

    public void AddPoint(Vector3 point)
    {
        if (points.Count > 0 && Vector3.Distance(points[^1], point) <= PointSpacing) return;
        points.Add(point);
        Loop(ToolsSound.DrawLine);
        if (lineRenderer == null) return;
        lineRenderer.positionCount = points.Count;
        lineRenderer.SetPosition(points.Count - 1, point);
    }

    public void ClearLine()
    {
        points.Clear();
        if (lineRenderer != null) lineRenderer.positionCount = 0;
    }

    void Cut()
    {
        cutting = true;
        Fade(Cover, 0, 1).OnComplete(() =>
        {
            ClearLine();
            Finish();
            gameObject.SetActive(false);
        });
    }
}
