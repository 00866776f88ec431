/*
 * Checks which renderers reach the engine's draw list and in what order. Each test starts its own
 * headless host, adds a camera and named sprites through the shared fixture, and then calls
 * BuildDrawList. Commands are compared by texture name, so the expected arrays read as the drawing
 * order, back to front.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using static BubbleGarage.Platform.Tests.Rendering.RenderFixture;

namespace BubbleGarage.Platform.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Commands_sort_by_layer_and_order_then_depth_then_hierarchy()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var front = AddSprite("front");
        front.sortingOrder = 1;
        var far = AddSprite("far");
        far.transform.position = new Vector3(0, 0, 5);          // farther from the camera: drawn first of its order
        var near1 = AddSprite("near1");
        var lineGo = new GameObject("line");                      // after near1 in the hierarchy, same order and depth
        var line = lineGo.AddComponent<LineRenderer>();
        line.texture = new Texture2D(4, 4, "line");
        line.SetPositions(new[] { new Vector3(-1, 0, 0), new Vector3(1, 0, 0) });
        var back = AddSprite("back");
        back.sortingLayerName = "Background";
        back.sortingOrder = 500;
        var ui = AddSprite("ui");
        ui.sortingLayerName = "UI";
        ui.sortingOrder = -500;
        var nested = AddSprite("nested", parent: far.transform);  // a child follows its parent in the hierarchy
        // World depth is 5 + (-5) = 0, so depth cannot separate it from 'front'. Both have order
        // 1, and the hierarchy decides: 'front' is an earlier root than 'far', the parent of
        // 'nested'.
        nested.transform.localPosition = new Vector3(0, 0, -5);   // back to depth 0, level with 'front'
        nested.sortingOrder = 1;

        var names = host.Engine.BuildDrawList().Commands.Select(c => c.Texture!.name).ToArray();
        // The orders of 500 and -500 show that the layer outranks sortingOrder: "back" still comes
        // first and "ui" last.
        Assert.Equal(new[] { "back", "far", "near1", "line", "front", "nested", "ui" }, names);
    }

    [Fact]
    public void Inactive_subtrees_disabled_renderers_and_destroyed_objects_do_not_draw()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var hiddenParent = AddSprite("hiddenParent");
        AddSprite("hiddenChild", parent: hiddenParent.transform);
        hiddenParent.gameObject.SetActive(false);
        var disabled = AddSprite("disabled");
        disabled.enabled = false;
        var gone = AddSprite("gone");
        EngineObject.Destroy(gone.gameObject);
        AddSprite("shown");
        var visibleUnderShown = AddSprite("visibleChild", parent: GameObject.Find("shown")!.transform);
        // The frame lets the Destroy call take effect before the list is built.
        host.Frame();

        var names = host.Engine.BuildDrawList().Commands.Select(c => c.Texture!.name).ToArray();
        Assert.Equal(new[] { "shown", "visibleChild" }, names);

        // No frame runs after these two switches, so the list has to reflect the active state at
        // the moment it is built.
        hiddenParent.gameObject.SetActive(true);
        visibleUnderShown.gameObject.SetActive(false);
        names = host.Engine.BuildDrawList().Commands.Select(c => c.Texture!.name).ToArray();
        Assert.Equal(new[] { "hiddenParent", "hiddenChild", "shown" }, names);
    }

    [Fact]
    public void An_unknown_sorting_layer_logs_once_and_draws_on_default()
    {
        Log.Reset();
        using var host = new HeadlessHost();
        AddCamera();
        var a = AddSprite("a");
        a.sortingLayerName = "Sky";
        var b = AddSprite("b");
        b.sortingLayerName = "Sky";
        b.sortingOrder = -1;
        // Checked before any list is built: the warning comes from setting the name, and the
        // second sprite with the same name adds none.
        Assert.Single(Log.Problems, l => l.Message.Contains("'Sky'"));
        Assert.Equal(new[] { "b", "a" }, host.Engine.BuildDrawList().Commands.Select(c => c.Texture!.name));
    }
}
