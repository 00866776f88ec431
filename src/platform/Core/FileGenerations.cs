namespace BubbleGarage.Platform.Core;

/// <summary>
/// Older generations of a file kept beside it: game.log becomes game.1.log, game.1.log game.2.log, and so on;
/// the oldest beyond the kept count goes. The log does this once a run, the analytics file when it is full.
/// </summary>
internal static class FileGenerations
{
    /// <summary>The name of generation <paramref name="n"/> of <paramref name="path"/> (analytics.jsonl: analytics.2.jsonl).</summary>
    public static string Name(string path, int n) => Path.ChangeExtension(path, $".{n}{Path.GetExtension(path)}");

    /// <summary>Moves every generation one older; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Shift(string path, int kept)
    {
        if (File.Exists(Name(path, kept))) File.Delete(Name(path, kept));
        for (var n = kept - 1; n >= 1; n--)
            if (File.Exists(Name(path, n))) File.Move(Name(path, n), Name(path, n + 1));
        if (File.Exists(path)) File.Move(path, Name(path, 1));
    }
}
