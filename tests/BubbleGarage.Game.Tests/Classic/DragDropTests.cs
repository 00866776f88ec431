/*
 * Tests the DragDrop component in two ways. The movement and sound tests put a single tool on a
 * bare canvas through ToolScene and drive it with pointer input; the soap test opens the real wash
 * level and calls the trigger handler directly. The scene's name matters, since the tool's sound
 * and dragging state depend on being in a classic level.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Scenes;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class DragDropTests
{
    /// <summary>A scene with one tool of the given name on a canvas, clamped to ±300 by ±200 around its start.</summary>
    static DragDrop ToolScene(ClassicFixture f, string scene, string tool)
    {
        f.Engine.Scenes.Register(scene, () =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var canvas = new GameObject("Canvas", new RectTransform());
            var c = canvas.AddComponent<Canvas>();
            var go = ShellUi.Node(tool, canvas.transform, Vector2.zero, new Vector2(200, 200));
            go.AddComponent<Image>();
            // The sound source starts disabled, so a test can tell that the tool sounds by seeing
            // it enabled.
            go.AddComponent<AudioSource>().enabled = false;
            var drag = go.AddComponent<DragDrop>();
            drag.canvas = c;
            // Only the wash level's name gets a rule table; under another name the tool is left
            // with none.
            if (scene == SceneNames.Level_1_Wash) drag.table = WashToolRules.Table;
            drag.isClamped = true;
            drag.negativeXLimit = -300; drag.positiveXLimit = 300;
            drag.negativeYLimit = -200; drag.positiveYLimit = 200;
        });
        f.Driver.LoadScene(scene);
        f.Host.Frame();
        f.Host.Frame();
        return GameObject.Find(tool)!.GetComponent<DragDrop>()!;
    }

    [Fact]
    public void A_tool_stops_at_its_clamp_edge_and_returns_to_where_it_was_touched()
    {
        using var f = new ClassicFixture();
        var tool = ToolScene(f, "Level_1_Wash", "shower");
        var rt = (RectTransform)tool.transform;
        // Away from the centre, the place where the tool was touched differs from where it was
        // laid out, so the return below can tell the two apart.
        rt.anchoredPosition = new Vector2(100, 50);   // moved since the layout put it at the centre
        f.Host.Frame();
        var touched = tool.transform.position;
        var from = HitAreas.ScreenRect(tool.gameObject).center;
        f.Driver.DragAlong([from, from + new Vector2(2000, 2000)], 0.5f);
        Assert.True(tool.isDragging == false);
        f.Driver.Advance(0.4f);
        Assert.Equal(touched.x, tool.transform.position.x, 1);
        Assert.Equal(touched.y, tool.transform.position.y, 1);

        // The finger is kept down this time, because a release would send the tool back before its
        // place at the edge could be read.
        f.Driver.Press(from);
        f.Host.Frame();
        for (var i = 1; i <= 10; i++) { f.Driver.MoveTo(from + new Vector2(200 * i, 200 * i)); f.Host.Frame(); }
        // The limits count from the layout centre and not from the touched point: starting at
        // (100, 50), the tool still stops at (300, 200), not at (400, 250).
        Assert.Equal(new Vector2(300, 200), rt.anchoredPosition);
        Assert.True(tool.isDragging);
        f.Driver.Release(from + new Vector2(2000, 2000));
        f.Host.Frame();
    }

    [Theory]
    [InlineData("Spunch", false)]
    [InlineData("Cloth", false)]
    [InlineData("shower", true)]
    public void Sponge_and_cloth_sound_only_once_dragged(string name, bool soundsOnPress)
    {
        using var f = new ClassicFixture();
        var tool = ToolScene(f, "Level_1_Wash", name);
        var audio = tool.GetComponent<AudioSource>()!;
        var at = HitAreas.ScreenRect(tool.gameObject).center;
        f.Driver.Press(at);
        f.Host.Frame();
        // No movement has happened yet, so this separates the tools that sound on the press from
        // those that wait for the drag; after the move both kinds must sound, and after the
        // release neither.
        Assert.Equal(soundsOnPress, audio.enabled);
        f.Driver.MoveTo(at + new Vector2(60, 0));
        f.Host.Frame();
        Assert.True(audio.enabled);
        f.Driver.Release(at + new Vector2(60, 0));
        f.Host.Frame();
        Assert.False(audio.enabled);
    }

    [Fact]
    public void In_a_scene_that_is_not_a_classic_level_a_tool_only_moves()
    {
        using var f = new ClassicFixture();
        var tool = ToolScene(f, "SomeOtherScene", "shower");
        var audio = tool.GetComponent<AudioSource>()!;
        var at = HitAreas.ScreenRect(tool.gameObject).center;
        f.Driver.DragAlong([at, at + new Vector2(80, 0)], 0.3f);
        Assert.False(audio.enabled);
        Assert.False(tool.isDragging);
    }

    [Fact]
    public void The_soap_gun_counts_a_spot_once_and_the_sponge_wipes_it()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        f.Driver.Advance(4);
        var w = f.Wash;
        var spot = w.allSoaps[0]!;
        var hit = spot.GetComponent<Collider2D>()!;
        // The collider is switched on by hand and passed straight to the handler, so the result
        // does not depend on the tool's path or on the stage the level has reached.
        hit.enabled = true;
        var gun = w.soapShower!.GetComponent<DragDrop>()!;
        gun.OnTriggerEnter2D(hit);
        f.Driver.Advance(0.5f);
        Assert.Equal(1, w.soapsCount);
        // Switching the spot's collider off is what keeps the gun from counting it again while it
        // passes over.
        Assert.False(hit.enabled);
        Assert.Equal(1f, spot.GetComponent<Image>()!.color.a, 2);

        // The gun has left the collider off, so it is switched on again for the sponge. The sponge
        // fades the spot from 1 to 0 but leaves soapsCount at 1, which counts only the spraying.
        hit.enabled = true;
        w.spunch!.GetComponent<DragDrop>()!.OnTriggerEnter2D(hit);
        f.Driver.Advance(0.6f);
        Assert.Equal(1, w.soapsCount);
        Assert.Equal(0f, spot.GetComponent<Image>()!.color.a, 2);
    }
}
