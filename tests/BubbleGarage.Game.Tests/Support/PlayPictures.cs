using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.UI;
using SkiaSharp;

namespace BubbleGarage.Game.Tests.Support;

/// <summary>
/// Pictures taken in a window as a play goes, needing a display (xvfb-run). A run on request takes them only
/// when its environment variable names a folder to keep them in; a run for every build takes them into a
/// temporary folder when the variable is not set. Every picture must show something, not a blank screen; a
/// run for every build also checks, at each press the play makes, that what takes the touch is drawn there
/// and not covered by something else.
/// </summary>
public static class PlayPictures
{
    /// <summary>
    /// Opens a window on the rig's engine, runs <paramref name="play"/> with a camera that saves a picture under
    /// the given name, and returns the paths in the order taken, each checked not blank.
    /// </summary>
    /// <param name="everyBuild">Taken in every run (in a temporary folder unless the variable names one), with the touch check.</param>
    public static IReadOnlyList<string> Take(string variable, PlayRig rig, Action<Action<string>> play, bool numbered = false, bool everyBuild = false)
    {
        var kept = Environment.GetEnvironmentVariable(variable);
        Skip.If(kept == null && !everyBuild, $"set {variable} to a folder to take the pictures");
        Skip.If(!RaylibHost.HasDisplay(), "no display: run under xvfb-run");
        var folder = kept ?? Path.Combine(Path.GetTempPath(), "bg-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var window = new RaylibHost().Open(rig.Engine);
            Skip.If(window == null, "the window could not be opened");
            var taken = new List<string>();
            var covered = new List<string>();
            var touches = everyBuild ? new TouchCheck(rig, window!, folder, covered) : null;
            try
            {
                play(name =>
                {
                    window!.Frame();
                    var path = Path.Combine(folder, (numbered ? $"{taken.Count:00}_" : "") + name + ".png");
                    Assert.True(window.SaveScreenshot(path), path);
                    taken.Add(path);
                });
            }
            finally
            {
                touches?.Dispose();
            }
            Assert.True(taken.Count > 0, "the play took no picture");
            foreach (var path in taken) AssertNotBlank(path);
            if (touches != null) Assert.True(touches.Checked > 0, "the play pressed nothing the check could see");
            Assert.True(covered.Count == 0, $"{covered.Count} presses on something covered:\n" + string.Join("\n", covered.Take(20)));
            return taken;
        }
        finally
        {
            if (kept == null) Directory.Delete(folder, recursive: true);
        }
    }

    static void AssertNotBlank(string path)
    {
        using var shot = SKBitmap.Decode(path);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < shot.Height; y += 17) for (var x = 0; x < shot.Width; x += 17) colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 40, $"{Path.GetFileName(path)} looks blank ({colours.Count} colours)");
    }

    /// <summary>
    /// At each new press, draws the frame twice, the second time with what took the press recoloured: if no
    /// pixel around the press changes, something else is drawn over it there (or it has no picture there).
    /// </summary>
    sealed class TouchCheck : IDisposable
    {
        const int Patch = 6;
        readonly PlayRig rig;
        readonly SteppedWindow window;
        readonly string before, after;
        readonly List<string> covered;
        bool wasPressed;

        public TouchCheck(PlayRig rig, SteppedWindow window, string folder, List<string> covered)
        {
            this.rig = rig;
            this.window = window;
            this.covered = covered;
            before = Path.Combine(folder, "touch_before.tmp.png");
            after = Path.Combine(folder, "touch_after.tmp.png");
            rig.FrameStepped += Stepped;
        }

        public int Checked { get; private set; }

        public void Dispose()
        {
            rig.FrameStepped -= Stepped;
            File.Delete(before);   // the check's own frames are not pictures to keep
            File.Delete(after);
        }

        void Stepped()
        {
            var d = rig.Engine.Events.GetPointerData(rig.Driver.PointerId);
            var pressed = d is { pressed: true };
            var isNew = pressed && !wasPressed;
            wasPressed = pressed;
            if (!isNew || (d!.pointerDrag ?? d.pointerPress) is not { } target || !target || !target.activeInHierarchy) return;
            var at = d.pressPosition;
            var scene = rig.Driver.Scene;

            window.Frame();
            Assert.True(window.SaveScreenshot(before), before);
            var tints = Recolour(target);
            window.Frame();
            Assert.True(window.SaveScreenshot(after), after);
            foreach (var restore in tints) restore();
            if (tints.Count == 0) return;   // nothing of its own is drawn (a press on the world, say)
            Checked++;
            if (!Differs(at)) covered.Add($"'{NameOf(target)}' in {scene}, pressed at ({at.x:0}, {at.y:0})");
        }

        /// <summary>Recolours every picture of the object and its children; returns how to put each back.</summary>
        static List<Action> Recolour(GameObject target)
        {
            var list = new List<Action>();
            foreach (var r in target.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!r.enabled) continue;
                var c = r.color;
                r.color = Opposite(c);
                list.Add(() => r.color = c);
            }
            foreach (var g in target.GetComponentsInChildren<Image>())
            {
                if (!g.enabled) continue;
                var c = g.color;
                g.color = Opposite(c);
                list.Add(() => g.color = c);
            }
            return list;
        }

        static Color Opposite(Color c) => c.r + c.g + c.b > 1.5f ? new Color(0, 0, 0, c.a) : new Color(1, 1, 1, c.a);

        bool Differs(Vector2 at)
        {
            using var a = SKBitmap.Decode(before);
            using var b = SKBitmap.Decode(after);
            var w = rig.Engine.ScreenWidth;
            var h = rig.Engine.ScreenHeight;
            var cx = (int)(at.x * a.Width / w);
            var cy = a.Height - 1 - (int)(at.y * a.Height / h);   // screen points count from the bottom
            for (var y = Math.Max(0, cy - Patch); y <= Math.Min(a.Height - 1, cy + Patch); y++)
                for (var x = Math.Max(0, cx - Patch); x <= Math.Min(a.Width - 1, cx + Patch); x++)
                {
                    SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                    if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60) return true;
                }
            return false;
        }

        static string NameOf(GameObject go) => go.transform.parent is { } p ? NameOf(p.gameObject) + "/" + go.name : go.name;
    }
}
