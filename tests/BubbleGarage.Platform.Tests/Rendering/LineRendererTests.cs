/*
 * Checks the triangle mesh a LineRenderer adds to the draw list: its size, its edges and colours,
 * and the space its points are in. Each test hosts a headless engine with a camera, sets points on
 * one line and reads the vertices back in screen coordinates. The tests index vertices directly,
 * so they depend on six vertices per segment in a fixed corner order.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using static BubbleGarage.Platform.Tests.Rendering.RenderFixture;

namespace BubbleGarage.Platform.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// An open line has one segment fewer than its points and a closed one has as many: 4 points
    /// give 3 * 2 = 6 triangles open and 4 * 2 = 8 looped.
    /// </summary>
    [Theory]
    [InlineData(4, false, 6)]
    [InlineData(4, true, 8)]
    [InlineData(2, true, 2)]     // two points cannot close a loop
    [InlineData(1, false, 0)]
    [InlineData(0, false, 0)]
    public void Each_segment_is_two_triangles(int points, bool loop, int triangles)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.loop = loop;
        line.SetPositions(Enumerable.Range(0, points).Select(i => new Vector3(i, i % 2, 0)).ToArray());
        Assert.Equal(triangles, line.triangleCount);
        var list = host.Engine.BuildDrawList();
        Assert.Equal(triangles * 3, list.VertexCount);
        Assert.Equal(triangles == 0 ? 0 : 1, list.Commands.Count);
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end_and_corners_are_mitred()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.startWidth = 1;
        line.endWidth = 0.5f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        line.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0) });
        // Within a segment, vertex 0 is the start and 1 the end of one edge, while 2 is the end
        // and 4 the start of the other. The second segment begins at 6, so 8 is its far end.
        var v = host.Engine.BuildDrawList().Vertices.ToArray();
        // First segment starts 1 unit wide.
        Near(Screen(0, -0.5f), v[0].position);
        Near(Screen(0, 0.5f), v[4].position);
        Assert.Equal(Color.red, v[0].color);
        // The corner at (2, 0) is half-way: width 0.75, mitred at 45 degrees so both edges meet.
        Near(Screen(2 + 0.375f, -0.375f), v[1].position);
        Near(Screen(2 - 0.375f, 0.375f), v[2].position);
        Near(v[1].position, v[6].position);   // the second segment starts on the same corner points
        Assert.Equal(Color.blue, v[8].color);
    }

    [Fact]
    public void Local_space_points_move_with_the_object_and_bad_indices_log()
    {
        Log.Reset();
        using var host = new HeadlessHost();
        AddCamera();
        var go = new GameObject("line");
        go.transform.position = new Vector3(3, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        // Zero width puts both edges on the centre line, so vertices 0 and 1 are the line's own
        // points.
        line.startWidth = line.endWidth = 0;
        line.positionCount = 2;
        line.SetPosition(1, new Vector3(1, 0, 0));
        // With two positions the last valid index is 1, so this call only logs. Point 0 is never
        // set and stays at the local origin, which lands at x = 3.
        line.SetPosition(2, new Vector3(5, 5, 0));
        Assert.Single(Log.Problems);
        var v = host.Engine.BuildDrawList().Vertices.ToArray();
        Near(Screen(3, 0), v[0].position);
        Near(Screen(4, 0), v[1].position);
    }
}
