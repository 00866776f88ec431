using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Loads sound files from the assets' audio folder (.wav, .ogg), once each. A file that is missing or cannot
/// be read logs one error and gives null, so the caller plays nothing and the game keeps going.
/// </summary>
public static class AudioLibrary
{
    static readonly object Gate = new();
    static readonly Dictionary<string, AudioClip?> Cache = new(StringComparer.Ordinal);

    public static AudioClip? Load(string relativePath)
    {
        var root = Path.GetFullPath(Path.Combine(Engine.Current.Options.AssetsDirectory, "audio"));
        if (!TryResolve(root, relativePath, out var full))
        {
            Log.ErrorOnce("audio-path:" + relativePath, $"audio path '{relativePath}' is not inside the audio folder; nothing will play");
            return null;
        }
        lock (Gate)
        {
            if (Cache.TryGetValue(full, out var cached)) return cached;
            var clip = Read(full, relativePath);
            Cache[full] = clip;   // failures are cached too, so a missing file costs one disk probe
            return clip;
        }
    }

    /// <summary>Forgets cached clips (tests that rewrite files, or a content reload).</summary>
    public static void Clear()
    {
        lock (Gate) Cache.Clear();
    }

    static bool TryResolve(string root, string relativePath, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath) || relativePath.Contains('\0')) return false;
        try { full = Path.GetFullPath(Path.Combine(root, relativePath)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    static AudioClip? Read(string full, string relativePath)
    {
        var name = Path.GetFileNameWithoutExtension(full);
        try
        {
            var bytes = File.ReadAllBytes(full);
            return Path.GetExtension(full).ToLowerInvariant() switch
            {
                ".wav" => WavDecoder.Decode(name, bytes),
                ".ogg" => OggDecoder.Decode(name, bytes),
                var ext => throw new InvalidDataException($"audio '{name}': '{ext}' files are not supported (use .wav or .ogg)"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var why = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message;
            Log.ErrorOnce("audio-load:" + full, $"cannot load audio '{relativePath}' ({full}): {why}; nothing will play");
            return null;
        }
    }
}
