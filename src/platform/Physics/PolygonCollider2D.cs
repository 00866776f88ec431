using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// One or more closed paths in local space; concave outlines work, and a path inside another is a hole.
/// Paths with fewer than three points are ignored.
/// </summary>
public class PolygonCollider2D : Collider2D
{
    List<Vector2[]> paths = new() { DefaultPath() };

    static Vector2[] DefaultPath() => new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) };

    /// <summary>The first path (a copy); setting it replaces every path with this one.</summary>
    public Vector2[] points
    {
        get => paths.Count == 0 ? Array.Empty<Vector2>() : (Vector2[])paths[0].Clone();
        set
        {
            if (!AcceptPath(value, nameof(points))) return;
            paths.Clear();
            paths.Add((Vector2[])value.Clone());
            ShapeChanged();
        }
    }

    /// <summary>How many paths there are; growing adds empty paths, shrinking drops the last ones.</summary>
    public int pathCount
    {
        get => paths.Count;
        set
        {
            if (value < 0) { Core.Log.Error($"PolygonCollider2D on '{name}': path count {value} is negative; ignored"); return; }
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            ShapeChanged();
        }
    }

    public int GetTotalPointCount() => paths.Sum(p => p.Length);

    /// <summary>A copy of one path.</summary>
    public Vector2[] GetPath(int index)
    {
        if (index < 0 || index >= paths.Count)
        {
            Core.Log.Error($"PolygonCollider2D on '{name}': no path {index} (it has {paths.Count})");
            return Array.Empty<Vector2>();
        }
        return (Vector2[])paths[index].Clone();
    }

    /// <summary>Sets one path; an index past the end grows the path list.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> path)
    {
        if (index < 0) { Core.Log.Error($"PolygonCollider2D on '{name}': path index {index} is negative; ignored"); return; }
        var copy = path?.ToArray() ?? Array.Empty<Vector2>();
        if (!AcceptPath(copy, nameof(SetPath))) return;
        while (paths.Count <= index) paths.Add(Array.Empty<Vector2>());
        paths[index] = copy;
        ShapeChanged();
    }

    bool AcceptPath(Vector2[]? path, string what)
    {
        if (path == null) { Core.Log.Error($"PolygonCollider2D on '{name}': {what} was given no points; ignored"); return false; }
        foreach (var p in path)
            if (!AcceptFinite(p, what)) return false;
        return true;
    }

    internal override void BuildShape(WorldShape into, Affine2D m)
    {
        var o = offset;
        into.BeginPolygon();
        foreach (var path in paths)
        {
            foreach (var p in path) into.AddPoint(m.MultiplyPoint(p + o));
            into.EndPath();
        }
        into.EndPolygon();
    }

    protected internal override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        paths = ((PolygonCollider2D)original).paths.Select(p => (Vector2[])p.Clone()).ToList();
    }
}
