using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib.Demo;

/// <summary>
/// Small scenes that exercise every drawing path of the backend: solid, textured, scratch-masked,
/// sprite-masked (inside and outside), additive, clipped and stamped quads and text; plus two load scenes
/// for frame-time measurements. Positions are public so screenshot tests know where to look.
/// </summary>
public static class BackendDemoScene
{
    public const string Demo = "BackendDemo";
    public const string Bench200 = "BackendBench200";
    public const string BenchStamp = "BackendBenchStamp";

    public static readonly Color Background = Color.Hex("#EAF6FB");

    // Quad centres in world units (camera size 5, so 72 screen px per unit at 720 p); each quad is 2x2 units.
    public static readonly Vector2 Solid = new(-6, 2.5f);         // red
    public static readonly Vector2 Checker = new(-2.5f, 2.5f);    // 2x2 texels: blue top-left and bottom-right, yellow elsewhere
    public static readonly Vector2 Scratched = new(1, 2.5f);      // green with a round hole in its upper-left quarter
    public static readonly Vector2 InsideMask = new(5, 2.5f);     // orange, visible only inside a 1x1 mask over its upper-left quarter
    public static readonly Vector2 Additive = new(-6, -1.5f);     // blue with red added over its central 1x1
    public static readonly Vector2 Clipped = new(-2.5f, -1.5f);   // cyan, clipped to its left half
    public static readonly Vector2 Stamped = new(1, -1.5f);       // white surface with a dark dot stamped at its upper-left quarter point
    public static readonly Vector2 OutsideMask = new(5, -1.5f);   // purple, hidden inside a 1x1 mask at its centre
    public static readonly Rect TextBox = Rect.MinMax(-8, -4.6f, 0, -3.4f);
    public const string Text = "Bubble 123";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Demo, BuildDemo);
        engine.Scenes.Register(Bench200, BuildBench200);
        engine.Scenes.Register(BenchStamp, BuildBenchStamp);
    }

    static void MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = Background;
    }

    static DemoQuad Quad(string name, Vector2 at, Vector2 size, Color color, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.x, at.y, 0);
        var q = go.AddComponent<DemoQuad>();
        q.size = size;
        q.color = color;
        q.order = order;
        return q;
    }

    static void BuildDemo()
    {
        MakeCamera();
        var two = new Vector2(2, 2);
        Quad("Solid", Solid, two, Color.red);

        var checker = new Texture2D(2, 2, "checker") { filterMode = FilterMode.Point };
        var blue = Color.blue; var yellow = new Color(1, 1, 0);
        checker.SetPixel(0, 1, blue); checker.SetPixel(1, 1, yellow);   // y up: row 1 is the top
        checker.SetPixel(0, 0, yellow); checker.SetPixel(1, 0, blue);
        checker.Apply();
        Quad("Checker", Checker, two, Color.white).texture = checker;

        var hole = new Texture2D(64, 64, "scratch mask");
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                // Off centre (y up: row 44 is in the upper half), so a flipped mask would show.
                var dx = x + 0.5f - 20; var dy = y + 0.5f - 44;
                hole.SetPixel(x, y, dx * dx + dy * dy <= 12 * 12 ? new Color(1, 0, 0, 1) : new Color(0, 0, 0, 1));
            }
        hole.Apply();
        Quad("Scratched", Scratched, two, Color.green).mask = hole;

        // A mask shape's colour alpha is its cutoff, as a sprite mask sends it: solid white texels are inside.
        var cutoff = new Color(1, 1, 1, 0.2f);
        Quad("InsideMaskShape", InsideMask + new Vector2(-0.5f, 0.5f), Vector2.one, cutoff).kind = DrawKind.MaskShape;
        Quad("InsideMasked", InsideMask, two, new Color(1, 0.5f, 0), 1).maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Quad("OutsideMaskShape", OutsideMask, Vector2.one, cutoff).kind = DrawKind.MaskShape;
        Quad("OutsideMasked", OutsideMask, two, new Color(0.5f, 0, 0.5f), 1).maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        Quad("AdditiveBase", Additive, two, Color.blue);
        Quad("AdditiveTop", Additive, Vector2.one, Color.red, 1).blend = BlendMode.Additive;

        Quad("Clipped", Clipped, two, new Color(0, 1, 1)).worldClip = Rect.MinMax(Clipped.x - 1, Clipped.y - 1, Clipped.x, Clipped.y + 1);

        var surface = new DemoStampTexture(128, 128, 255, 255, 255, 255);
        Quad("Stamped", Stamped, two, Color.white).texture = surface;
        var stamper = new GameObject("Stamper").AddComponent<DemoStamper>();
        stamper.surface = surface;
        stamper.radius = 16;

        var label = new GameObject("Label").AddComponent<DemoText>();
        label.text = Text;
        label.worldBox = TextBox;
    }

    static void BuildBench200()
    {
        MakeCamera();
        var tex = new Texture2D(64, 64, "bench sprite");
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                tex.SetPixel(x, y, new Color(x / 63f, y / 63f, 0.8f, (x - 32) * (x - 32) + (y - 32) * (y - 32) < 30 * 30 ? 1 : 0));
        tex.Apply();
        for (var i = 0; i < 200; i++)
        {
            var at = new Vector2(-8 + (i % 20) * 0.85f, -4.2f + (i / 20) * 0.9f);
            var q = Quad($"Sprite{i}", at, new Vector2(1.2f, 1.2f), Color.white, i % 3);
            q.texture = tex;
            q.spin = 30 + i % 7 * 10;
        }
    }

    static void BuildBenchStamp()
    {
        MakeCamera();
        var surface = new DemoStampTexture(1024, 1024, 240, 240, 240, 255);
        Quad("Surface", Vector2.zero, new Vector2(9, 9), Color.white).texture = surface;
        var stamper = new GameObject("Stamper").AddComponent<DemoStamper>();
        stamper.surface = surface;
        stamper.sweep = true;
        stamper.radius = 24;
    }
}
