using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>Groups a draw list's commands into runs that share a target and a GPU state, keeping their order.</summary>
public static class BatchPlanner
{
    public static BatchTarget TargetOf(DrawKind kind) => kind switch
    {
        DrawKind.MaskShape => BatchTarget.MaskLayer,
        DrawKind.Text => BatchTarget.Text,
        _ => BatchTarget.Screen,
    };

    /// <summary>Fills <paramref name="output"/> (cleared first) and returns whether any command writes the mask layer.</summary>
    public static bool Plan(IReadOnlyList<DrawCommand> commands, List<DrawBatch> output)
    {
        output.Clear();
        var hasMaskShapes = false;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var target = TargetOf(c.Kind);
            hasMaskShapes |= target == BatchTarget.MaskLayer;
            var state = RenderState.Of(c);
            if (output.Count > 0)
            {
                var last = output[^1];
                if (last.Target == target && last.State == state && last.FirstCommand + last.CommandCount == i)
                {
                    output[^1] = last with { CommandCount = last.CommandCount + 1 };
                    continue;
                }
            }
            output.Add(new DrawBatch(target, state, i, 1));
        }
        return hasMaskShapes;
    }
}
