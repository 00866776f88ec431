using SkiaSharp;

namespace BubbleGarage.Bench;

/// <summary>
/// Compares two folders of window screenshots (the same scripts' `screenshot` steps, before and after a
/// drawing change): for each picture, the largest channel difference and the pixels that differ by more than
/// the tolerance. Fails when a picture is missing or any pixel is over.
/// Run: dotnet run -c Release --project bench -- shots-diff BEFORE AFTER [TOLERANCE]
/// </summary>
public static class ShotsDiff
{
    public static int Run(string before, string after, int tolerance)
    {
        var failed = 0;
        foreach (var path in Directory.EnumerateFiles(before, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(before, path);
            var other = Path.Combine(after, name);
            if (!File.Exists(other)) { Console.WriteLine($"{name}: missing after"); failed++; continue; }
            using var a = SKBitmap.Decode(path);
            using var b = SKBitmap.Decode(other);
            if (a.Width != b.Width || a.Height != b.Height) { Console.WriteLine($"{name}: {a.Width}x{a.Height} became {b.Width}x{b.Height}"); failed++; continue; }
            var (worst, over) = Compare(a, b, tolerance);
            Console.WriteLine($"{name}: largest difference {worst}, {over} pixels over {tolerance}");
            if (over > 0) failed++;
        }
        Console.WriteLine(failed == 0 ? "all pictures within the tolerance" : $"{failed} pictures differ");
        return failed == 0 ? 0 : 1;
    }

    static (int worst, int over) Compare(SKBitmap a, SKBitmap b, int tolerance)
    {
        int worst = 0, over = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                worst = Math.Max(worst, d);
                if (d > tolerance) over++;
            }
        return (worst, over);
    }
}
