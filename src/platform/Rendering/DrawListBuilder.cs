using System.Runtime.InteropServices;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Walks the active objects in hierarchy order, lets each enabled draw source write, and sorts the result.
/// Inactive subtrees are skipped whole; the walk, the sort and the copy reuse their buffers frame to frame.
/// </summary>
public sealed class DrawListBuilder
{
    readonly Engine engine;
    readonly DrawList list = new();
    readonly DrawContext context;
    readonly List<Transform> stack = new();
    Entry[] order = new Entry[256];

    static readonly Comparison<Entry> Comparer = static (a, b) =>
    {
        var c = a.Key.CompareTo(b.Key);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };

    public DrawListBuilder(Engine engine)
    {
        this.engine = engine;
        context = new DrawContext(list);
    }

    /// <summary>Builds this frame's list. The returned list is reused by the next call.</summary>
    public DrawList Build()
    {
        list.Clear();
        list.ScreenWidth = engine.ScreenWidth;
        list.ScreenHeight = engine.ScreenHeight;
        context.pending.Clear();
        var camera = Camera.main;
        context.Camera = camera;
        if (camera != null) list.Background = camera.backgroundColor;

        Collect();
        Sort();
        return list;
    }

    void Collect()
    {
        var sequence = 0;
        var roots = engine.Roots;
        for (var r = 0; r < roots.Count; r++)
        {
            stack.Add(roots[r].transform);
            while (stack.Count > 0)
            {
                var last = stack.Count - 1;
                var t = stack[last];
                stack.RemoveAt(last);
                var go = t.gameObject;
                if (go.destroyed || !go.activeSelf) continue;   // nothing below an inactive object draws
                sequence++;
                var components = go.components;
                for (var i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (c is not IDrawSource source || c.destroyed) continue;
                    if (c is Behaviour b && !b.enabled) continue;
                    context.Sequence = sequence;
                    context.Source = go;
                    try { source.Collect(context); }
                    catch (Exception e) { Log.Exception(e, $"drawing {c.GetType().Name} on '{go.name}'"); }
                }
                var children = t.children;
                for (var i = children.Count - 1; i >= 0; i--) stack.Add(children[i]);
            }
        }
        stack.Clear();
        context.Source = null;
    }

    void Sort()
    {
        var pending = CollectionsMarshal.AsSpan(context.pending);
        var n = pending.Length;
        if (order.Length < n) order = new Entry[Math.Max(n, order.Length * 2)];
        for (var i = 0; i < n; i++) order[i] = new Entry(pending[i].key, i);
        // Sorting small keys and copying each command once beats sorting the wide command tuples.
        order.AsSpan(0, n).Sort(Comparer);
        for (var i = 0; i < n; i++) list.Add(pending[order[i].Index].command);
    }

    readonly record struct Entry(SortKey Key, int Index);
}
