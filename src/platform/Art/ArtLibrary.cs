using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Art;

/// <summary>
/// Loads the game's vector art by path under the assets' art folder ("common/hint_hand" is
/// art/common/hint_hand.svg). A sprite's size is its viewBox at 100 px per world unit; pixels are only
/// rasterised when a backend first asks for them, once per density. Textures and sprites are cached per path.
/// </summary>
public static class ArtLibrary
{
    public const float PixelsPerUnit = 100;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static readonly object Gate = new();
    static readonly Dictionary<string, Texture2D?> Textures = new();
    static readonly Dictionary<(string path, Vector2 pivot), Sprite> Sprites = new();
    static readonly Dictionary<Vector2, Sprite> Placeholders = new();
    static Texture2D? placeholderTexture;

    /// <summary>The art folder of the running engine's assets.</summary>
    public static string ArtDirectory => Path.Combine(Engine.Current.Options.AssetsDirectory, "art");

    /// <summary>The sprite of an SVG, pivot normalised (centre unless given); null with one error line when it cannot be had.</summary>
    public static Sprite? Load(string relativePath, Vector2? pivot = null) => Load(ArtDirectory, relativePath, pivot);

    static Sprite? Load(string artDirectory, string relativePath, Vector2? pivot)
    {
        if (!TryResolve(artDirectory, relativePath, out var full, out var name)) return null;
        var pv = ValidPivot(pivot);
        Texture2D? texture;
        lock (Gate)
        {
            if (Sprites.TryGetValue((full, pv), out var cached)) return cached;
            Textures.TryGetValue(full, out texture);
        }
        // Opened outside the lock: a worker opening a scene's art ahead never holds up the frame's own loads.
        var opened = texture ?? OpenTexture(full, name);
        lock (Gate)
        {
            if (Sprites.TryGetValue((full, pv), out var cached)) return cached;
            if (!Textures.TryGetValue(full, out texture))
            {
                texture = opened;
                Textures[full] = texture;   // a failure is remembered too, so it is logged and tried once
            }
            if (texture is null) return null;
            var sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pv, PixelsPerUnit, name);
            Sprites[(full, pv)] = sprite;
            return sprite;
        }
    }

    /// <summary>Like <see cref="Load"/>, but missing or broken art gives <see cref="Placeholder"/> instead of null.</summary>
    public static Sprite LoadOrPlaceholder(string relativePath, Vector2? pivot = null) =>
        Load(relativePath, pivot) ?? PlaceholderWithPivot(ValidPivot(pivot));

    /// <summary>A soft grey rounded square one world unit wide.</summary>
    public static Sprite Placeholder => PlaceholderWithPivot(Centre);

    /// <summary>
    /// Opens the pictures at these paths (one error line for a missing one) on a worker, so a frame never waits
    /// for a scene's worth of files, then asks the window, back on the main thread at the start of a frame, to
    /// rasterise them ahead of the scene that shows them.
    /// </summary>
    public static Task PrefetchInBackground(IReadOnlyList<string> relativePaths)
    {
        var engine = Engine.Current;
        var directory = ArtDirectory;   // the worker may outlive the engine that asked (a test's, a closing window's)
        return Task.Run(() =>
        {
            var textures = new List<Texture>();
            try
            {
                foreach (var path in relativePaths)
                    if (Load(directory, path, null)?.texture is { } t) textures.Add(t);
            }
            catch (Exception e) { Log.Exception(e, "opening a scene's art ahead"); }
            engine.Post(() => SceneTextures.Prefetch(textures));
        });
    }

    /// <summary>The art path of a picture this library opened ("common/btn_play"); null for any other texture.</summary>
    public static string? PathOf(Texture texture)
    {
        lock (Gate) return texture is Texture2D t && Textures.ContainsValue(t) ? t.name : null;
    }

    /// <summary>Forgets every cached texture and sprite (their GPU copies go with them).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Textures.Clear();
            Sprites.Clear();
        }
    }

    static Sprite PlaceholderWithPivot(Vector2 pivot)
    {
        lock (Gate)
        {
            if (Placeholders.TryGetValue(pivot, out var s)) return s;
            placeholderTexture ??= new Texture2D(new PlaceholderPixelSource(), "placeholder");
            s = new Sprite(placeholderTexture, new Rect(0, 0, placeholderTexture.Width, placeholderTexture.Height), pivot, PixelsPerUnit, "placeholder");
            Placeholders[pivot] = s;
            return s;
        }
    }

    static Vector2 ValidPivot(Vector2? pivot)
    {
        if (pivot is not { } p) return Centre;
        if (p.IsFinite) return p;
        Log.Error($"art pivot {p} is not finite; using the centre");
        return Centre;
    }

    static Texture2D? OpenTexture(string full, string name)
    {
        SvgDocumentInfo info;
        string reason;
        try
        {
            using var stream = File.OpenRead(full);
            if (!SvgDocumentInfo.TryRead(stream, out info, out reason))
            {
                Log.ErrorOnce("art:" + full, $"art '{name}' ({full}) cannot be used: {reason}");
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var what = e is FileNotFoundException or DirectoryNotFoundException ? "is missing" : $"cannot be read ({e.Message})";
            Log.ErrorOnce("art:" + full, $"art '{name}' {what}: {full}");
            return null;
        }
        return new Texture2D(new SvgPixelSource(full, info), name);
    }

    /// <summary>
    /// Maps a path relative to the art folder to its file. Absolute paths, drive letters and ".." are refused,
    /// so a path from a level file or a script can only ever name the game's own art.
    /// </summary>
    internal static bool TryResolve(string? relativePath, out string fullPath, out string name) =>
        TryResolve(ArtDirectory, relativePath, out fullPath, out name);

    static bool TryResolve(string artDirectory, string? relativePath, out string fullPath, out string name)
    {
        fullPath = "";
        name = relativePath ?? "";
        var rel = (relativePath ?? "").Trim().Replace('\\', '/');
        string? problem = null;
        if (rel.Length == 0) problem = "is empty";
        else if (rel.StartsWith('/') || rel.Contains(':') || Path.IsPathRooted(rel)) problem = "is absolute";
        else if (Array.IndexOf(rel.Split('/'), "..") >= 0) problem = "leaves the art folder";
        if (problem == null)
        {
            if (!rel.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) rel += ".svg";
            var root = Path.GetFullPath(artDirectory);
            if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
            var candidate = Path.GetFullPath(Path.Combine(root, rel));
            if (candidate.StartsWith(root, StringComparison.Ordinal)) { fullPath = candidate; name = rel[..^4]; return true; }
            problem = "leaves the art folder";
        }
        Log.ErrorOnce("art-path:" + relativePath, $"art path '{relativePath}' {problem}; only paths inside the art folder are loaded");
        return false;
    }
}
