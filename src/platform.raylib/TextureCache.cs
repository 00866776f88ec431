using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// GPU copies of the platform's textures, keyed by <see cref="Texture.Id"/>. Uploads on first sight and when
/// the version changes (only the dirty rectangle when the texture reports one); frees copies of released
/// textures and of textures no frame has used for a while. Vector art drawn enlarged is rasterised again, on a
/// worker, at a density that keeps it sharp (<see cref="ZoomDensity"/>), and uploaded a band a frame
/// (<see cref="BandedUpload"/>); until it is whole the current copy is drawn.
/// No frame waits for vector art: a picture not yet rasterised is drawn as nothing (or at the density it
/// already has) while a worker rasterises it, first uploads share a budget per frame, and art named ahead
/// (<see cref="Prefetch"/>: a loading bar's next scene, a scene's hidden stations) is uploaded in the spare
/// budget of the frames before it is needed.
/// </summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public required Texture Source;
        public RlTexture Gpu;
        public int Version;
        public float Density;          // what the GPU copy holds
        public float WindowDensity;    // what it holds when not enlarged
        public int LastUsedFrame;
        public bool Failed;
        public ZoomDensity? Zoom;      // vector art only
        public float OnScreen;         // the most enlargement asked for this frame
        public Task<RgbaImage>? Pending;
        public float PendingDensity;
        public BandedUpload? Incoming;
        public int KeepUntilFrame;     // named ahead: not freed for being unused before then
    }

    /// <summary>About two milliseconds of first uploads a frame on software GL; one upload always goes.</summary>
    public const int UploadBytesPerFrame = 6 * 1024 * 1024;

    /// <summary>How long art named ahead stays on the GPU unused (a loading bar, a station not yet shown).</summary>
    public const int PrefetchKeepFrames = 60 * 60;

    readonly Dictionary<int, Entry> entries = new();
    readonly List<int> stale = new();
    readonly List<Entry> ahead = new();
    int budgetFrame = -1;
    long budgetLeft;
    byte[] rows = new byte[64 * 1024];

    /// <summary>Frames a copy may stay unused before it is freed.</summary>
    public int EvictAfterFrames { get; set; } = 120;

    public int Count => entries.Count;
    public long FullUploads { get; private set; }
    public long PartialUploads { get; private set; }

    /// <summary>Copies swapped in because art was drawn enlarged or small again.</summary>
    public long ZoomUploads { get; private set; }

    /// <summary>Draws of vector art skipped because its pixels were not ready (rasterising, or over the frame's upload budget).</summary>
    public long SkippedDraws { get; private set; }

    /// <summary>
    /// The GL id to sample for a texture this frame; the default white texture for null or on failure, and 0
    /// (draw nothing) for vector art whose pixels are not on the GPU yet.
    /// <paramref name="onScreen"/> is how many window pixels one picture pixel covers in this draw (0: unknown).
    /// </summary>
    public uint Resolve(Texture? texture, float density, int frame, float onScreen = 0)
    {
        if (texture == null || texture.IsReleased) return Raylib_cs.Rlgl.GetTextureIdDefault();
        if (texture is Texture2D { IsReadable: false } art) return ResolveArt(art, density, frame, onScreen);
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Source = texture, Version = texture.Version, Density = density, WindowDensity = density };
            entries.Add(texture.Id, e);
            texture.TryTakeDirtyRect(out _, out _, out _, out _);   // the full upload covers it
            UploadFull(e);
        }
        else if (e.Version != texture.Version || e.WindowDensity != density)
        {
            var densityChanged = e.WindowDensity != density;
            e.Version = texture.Version;
            if (densityChanged) e.WindowDensity = e.Density = density;
            var partial = texture.TryTakeDirtyRect(out var x, out var y, out var w, out var h);
            if (!densityChanged && partial && e.Gpu.Id != 0) UploadPart(e, x, y, w, h);
            else UploadFull(e);
        }
        e.LastUsedFrame = frame;
        return e.Gpu.Id != 0 ? e.Gpu.Id : Raylib_cs.Rlgl.GetTextureIdDefault();
    }

    uint ResolveArt(Texture2D art, float density, int frame, float onScreen)
    {
        var e = ArtEntry(art, density);
        if (e.WindowDensity != density)
        {
            // A new window size: the copy it has stays on screen while the zoom follower brings the new density.
            e.WindowDensity = density;
            e.Zoom = new ZoomDensity();
            DropIncoming(e);
        }
        e.LastUsedFrame = frame;
        if (onScreen > e.OnScreen) e.OnScreen = onScreen;
        if (e.Gpu.Id == 0 && !e.Failed) TryFirstUpload(e, frame);
        if (e.Gpu.Id != 0) return e.Gpu.Id;
        if (e.Failed) return Raylib_cs.Rlgl.GetTextureIdDefault();
        SkippedDraws++;
        return 0;
    }

    Entry ArtEntry(Texture2D art, float density)
    {
        if (!entries.TryGetValue(art.Id, out var e))
        {
            e = new Entry { Source = art, Version = art.Version, Density = density, WindowDensity = density, Zoom = new ZoomDensity() };
            entries.Add(art.Id, e);
        }
        return e;
    }

    /// <summary>
    /// Art a scene will show soon: rasterised on workers and uploaded in the spare budget of the coming frames,
    /// and kept a while though nothing draws it yet. Pictures with CPU pixels need nothing ahead.
    /// </summary>
    public void Prefetch(IEnumerable<Texture> textures, float density, int frame)
    {
        foreach (var t in textures)
        {
            if (t is not Texture2D { IsReadable: false } art || art.IsReleased) continue;
            var e = ArtEntry(art, density);
            e.KeepUntilFrame = Math.Max(e.KeepUntilFrame, frame + PrefetchKeepFrames);
            if (e.Gpu.Id != 0 || e.Failed) continue;
            if (!art.TryGetReadyImage(e.WindowDensity, out _)) StartRasterising(e);
            if (!ahead.Contains(e)) ahead.Add(e);
        }
    }

    /// <summary>Uploads the art's pixels if they are ready and the frame's budget allows; otherwise has them rasterised.</summary>
    bool TryFirstUpload(Entry e, int frame)
    {
        var art = (Texture2D)e.Source;
        if (!art.TryGetReadyImage(e.WindowDensity, out var image))
        {
            StartRasterising(e);
            return false;
        }
        if (frame != budgetFrame) { budgetFrame = frame; budgetLeft = UploadBytesPerFrame; }
        if (budgetLeft <= 0) return false;
        budgetLeft -= (long)image.Width * image.Height * 4;
        e.Density = e.WindowDensity;
        UploadFull(e, image);
        return true;
    }

    static void StartRasterising(Entry e) => ((Texture2D)e.Source).PrepareInBackground(e.WindowDensity);

    void UploadFull(Entry e)
    {
        RgbaImage image;
        try { image = e.Source.GetImage(e.Density); }
        catch (Exception ex)
        {
            if (!e.Failed) Log.Exception(ex, $"preparing the pixels of {e.Source}");
            e.Failed = true;
            return;
        }
        UploadFull(e, image);
    }

    unsafe void UploadFull(Entry e, RgbaImage image)
    {
        e.Failed = false;
        FullUploads++;
        fixed (byte* p = image.Pixels)
        {
            if (e.Gpu.Id != 0 && e.Gpu.Width == image.Width && e.Gpu.Height == image.Height)
            {
                RL.UpdateTexture(e.Gpu, p);
                return;
            }
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
            var img = new Raylib_cs.Image
            {
                Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            e.Gpu = RL.LoadTextureFromImage(img);
        }
        if (e.Gpu.Id == 0) { Log.Error($"the GPU refused {e.Source} ({image.Width}x{image.Height})"); e.Failed = true; return; }
        RL.SetTextureWrap(e.Gpu, Raylib_cs.TextureWrap.Clamp);
        RL.SetTextureFilter(e.Gpu, e.Source.filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
    }

    unsafe void UploadPart(Entry e, int x, int y, int w, int h)
    {
        RgbaImage image;
        try { image = e.Source.GetImage(e.Density); }
        catch (Exception ex) { Log.Exception(ex, $"preparing the pixels of {e.Source}"); return; }
        if (image.Width != e.Gpu.Width || image.Height != e.Gpu.Height) { UploadFull(e); return; }
        if (!DirtyRows.Clamp(image, ref x, ref y, ref w, ref h)) return;
        var bytes = DirtyRows.ByteCount(w, h);
        if (rows.Length < bytes) rows = new byte[Math.Max(bytes, rows.Length * 2)];
        DirtyRows.Extract(image, x, y, w, h, rows);
        PartialUploads++;
        fixed (byte* p = rows) RL.UpdateTextureRec(e.Gpu, new Raylib_cs.Rectangle(x, y, w, h), p);
    }

    /// <summary>
    /// After a frame's draws: moves art drawn this frame to the density its enlargement wants, and frees the copies
    /// of released textures and of those unused for <see cref="EvictAfterFrames"/> frames.
    /// </summary>
    public void Sweep(int frame)
    {
        UploadAhead(frame);
        stale.Clear();
        foreach (var (id, e) in entries)
        {
            if (e.Source.IsReleased || frame - e.LastUsedFrame > EvictAfterFrames && frame > e.KeepUntilFrame) stale.Add(id);
            else if (e.LastUsedFrame == frame && e.Zoom != null && e.Gpu.Id != 0) FollowZoom(e);
        }
        foreach (var id in stale)
        {
            var e = entries[id];
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
            DropIncoming(e);
            entries.Remove(id);
            ahead.Remove(e);
        }
    }

    /// <summary>Art named ahead goes up in what is left of this frame's budget, as its pixels become ready.</summary>
    void UploadAhead(int frame)
    {
        for (var i = 0; i < ahead.Count; i++)
        {
            var e = ahead[i];
            if (e.Gpu.Id == 0 && !e.Failed && !e.Source.IsReleased)
            {
                if (frame == budgetFrame && budgetLeft <= 0) return;
                if (!TryFirstUpload(e, frame)) continue;
            }
            ahead.RemoveAt(i--);
        }
    }

    // Runs between frames, once the batch that sampled the old copy has been drawn, so swapping it is safe.
    void FollowZoom(Entry e)
    {
        var target = e.Zoom!.Update(e.OnScreen, e.WindowDensity, e.Source.Width, e.Source.Height);
        e.OnScreen = 0;
        if (e.Incoming is { } incoming)
        {
            if (incoming.Density == target)
            {
                if (incoming.Step()) Adopt(e, incoming);
                return;
            }
            DropIncoming(e);
        }
        if (target == e.Density || e.Failed) return;
        if (e.Pending == null || e.PendingDensity != target)
        {
            var source = e.Source;
            e.PendingDensity = target;
            e.Pending = Task.Run(() => source.GetImage(target));
        }
        if (!e.Pending.IsCompleted) return;
        var done = e.Pending;
        e.Pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            Log.Exception(done.Exception?.GetBaseException() ?? new InvalidOperationException("cancelled"),
                $"rasterising {e.Source} at {target}x for a close-up; it stays at {e.Density}x");
            e.Zoom = null;
            return;
        }
        e.Incoming = BandedUpload.Start(done.Result, target, e.Source.filterMode);
        if (e.Incoming == null)
        {
            Log.Error($"the GPU refused a {target}x copy of {e.Source}; it stays at {e.Density}x");
            e.Zoom = null;
            return;
        }
        if (e.Incoming.Step()) Adopt(e, e.Incoming);
    }

    void Adopt(Entry e, BandedUpload incoming)
    {
        if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
        e.Gpu = incoming.Take();
        e.Density = incoming.Density;
        e.Incoming = null;
        ZoomUploads++;
        // A close-up copy is large and lives on the GPU now; the window-density pixels stay for stepping down.
        if (e.Density != e.WindowDensity && e.Source is Texture2D picture) picture.ReleaseImage(e.Density);
    }

    static void DropIncoming(Entry e)
    {
        e.Incoming?.Dispose();
        e.Incoming = null;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            if (e.Gpu.Id != 0) RL.UnloadTexture(e.Gpu);
            DropIncoming(e);
        }
        entries.Clear();
        ahead.Clear();
    }
}
