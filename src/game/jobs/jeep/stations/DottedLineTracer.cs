using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// A dotted cut line traced with a finger: a stroke that stays on the line and gathers more than four points
/// (each over 0.1 units from the last) cuts the torn cover away when the finger lifts. Leaving the line throws
/// the stroke away; the tracer keeps nothing between strokes. With tap-to-rub on, a finger held still on the line
/// traces it from end to end and cuts it, for a child who cannot drag yet.
/// </summary>
public abstract class DottedLineTracer : Behaviour
{
    public const float PointSpacing = 0.1f;
    public const int PointsToCut = 5;
    /// <summary>With tap-to-rub on, how long a held finger takes to trace the whole line.</summary>
    public const float HeldSecondsToTrace = 1;

    public LineRenderer? lineRenderer;
    /// <summary>The dotted line's picture; its bounds are where tracing counts.</summary>
    public SpriteRenderer? dottedLine;
    public List<Vector3> points = new();

    /// <summary>The cover this line cuts away.</summary>
    protected abstract GameObject? Cover { get; }

    /// <summary>What the station does once the cover is cut.</summary>
    protected abstract void Finish();

    bool cutting;
    float heldSeconds;

    protected override void Update()
    {
        var pointer = PrimaryPointer.Read();
        if (Camera.main is not { } cam) return;
        var w = cam.ScreenToWorldPoint(new Vector3(pointer.position.x, pointer.position.y, -cam.transform.position.z));
        var point = new Vector3(w.x, w.y, 0);
        if (!cutting && (pointer.down || pointer.held || pointer.up) && IsMouseInBounds(point))
        {
            var byHolding = TapToRub.IsOn();
            if (pointer.down)
            {
                ClearLine();
                heldSeconds = 0;
                AddPoint(byHolding ? AlongLine(0) : point);
            }
            else if (pointer.held && byHolding) TraceHeld();
            else if (pointer.held) AddPoint(point);
            if (pointer.up && points.Count > PointsToCut - 1) Cut();
        }
        if (pointer.up)
        {
            StopLoop();
            ClearLine();
        }
    }

    /// <summary>The held finger's cut runs on along the line, so the child sees it go; at the far end it cuts.</summary>
    void TraceHeld()
    {
        heldSeconds += Time.deltaTime;
        var t = MathF.Min(1, heldSeconds / HeldSecondsToTrace);
        AddPoint(AlongLine(t));
        if (t >= 1) Cut();
    }

    /// <summary>The point a share <paramref name="t"/> of the way along the line (its longer side), on its middle.</summary>
    Vector3 AlongLine(float t)
    {
        var b = dottedLine!.bounds;
        var c = b.center;
        return b.size.x >= b.size.y
            ? new Vector3(b.min.x + t * b.size.x, c.y, 0)
            : new Vector3(c.x, b.min.y + t * b.size.y, 0);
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
