using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Rendering;

/// <summary>Walks the active objects in hierarchy order, lets each draw source write, and sorts the result.</summary>
public sealed class DrawListBuilder
{
    readonly Engine engine;
    readonly DrawList list = new();
    readonly DrawContext context;
    readonly Comparison<(SortKey key, int index, DrawCommand command)> order =
        (a, b) => { var c = a.key.CompareTo(b.key); return c != 0 ? c : a.index.CompareTo(b.index); };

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

        var sequence = 0;
        foreach (var go in engine.AllObjectsInOrder())
        {
            sequence++;
            if (!go.activeInHierarchy) continue;
            foreach (var c in go.components)
            {
                if (c is not IDrawSource source || c.destroyed) continue;
                if (c is Behaviour b && !b.enabled) continue;
                context.Sequence = sequence;
                try { source.Collect(context); }
                catch (Exception e) { Log.Exception(e, $"drawing {c.GetType().Name} on '{go.name}'"); }
            }
        }
        context.pending.Sort(order);
        list.ReplaceCommands(context.pending.Select(p => p.command));
        return list;
    }
}
