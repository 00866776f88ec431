using BubbleGarage.Art;

namespace BubbleGarage.Parents.Album;

/// <summary>
/// The album: one PNG in the data folder's "album" folder for each finished job, newest first. A picture is
/// numbered from a stored counter, so the order survives restarts and clock changes; a missing or broken file is
/// skipped with one log line, never a crash.
/// </summary>
public static class PictureAlbum
{
    public const string FolderName = "album";
    public const string CounterKey = "AlbumCount";

    public sealed record Entry(string Path, string Job, int Number);

    public static string Folder => System.IO.Path.Combine(Engine.Current.Options.DataDirectory, FolderName);

    static readonly object gate = new();
    static Task pending = Task.CompletedTask;

    /// <summary>
    /// Keeps a picture of the finished vehicle; returns the file it goes to. Its number is taken at once, the
    /// drawing and the writing happen on a worker, so the win the child is watching never stutters.
    /// </summary>
    public static string Add(string job, VehicleRig rig, VehicleChoices choices, IEnumerable<RigPart>? extras = null)
    {
        var number = Settings.GetInt(CounterKey, 0) + 1;
        Settings.SetInt(CounterKey, number);
        var folder = Folder;
        var path = System.IO.Path.Combine(folder, $"{number:D5}-{Safe(job)}.png");
        var parts = VehiclePicture.Parts(rig, choices, extras);
        lock (gate) pending = pending.ContinueWith(_ => Write(job, rig, parts, folder, path), TaskScheduler.Default);
        return path;
    }

    static void Write(string job, VehicleRig rig, VehiclePicture.Part[] parts, string folder, string path)
    {
        try
        {
            var picture = VehiclePicture.Compose(rig, parts);
            Directory.CreateDirectory(folder);
            PngFile.Write(picture, path);
        }
        catch (Exception e)
        {
            Log.Error($"album: the picture of '{job}' could not be kept: {e.Message}");
        }
    }

    /// <summary>The longest the game's exit waits for pictures still being drawn.</summary>
    static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    /// <summary>The game is closing: a job finished just before must not lose its picture.</summary>
    public static void FinishAtExit()
    {
        Task last;
        lock (gate) last = pending;
        if (!last.Wait(ExitWait)) Log.Error($"album: a picture was still being drawn {ExitWait.TotalSeconds:0} s after the game began to close; it is lost");
    }

    /// <summary>Waits for pictures still being written, so whoever reads the album next sees them.</summary>
    public static void WaitForPictures()
    {
        Task last;
        lock (gate) last = pending;
        last.Wait();
    }

    /// <summary>The pictures on disk, newest first (by number); names that are not album pictures are left alone.</summary>
    public static IReadOnlyList<Entry> Entries()
    {
        WaitForPictures();
        if (!Directory.Exists(Folder)) return [];
        ClearLeftovers();
        var list = new List<Entry>();
        foreach (var path in Directory.EnumerateFiles(Folder, "*.png"))
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var dash = name.IndexOf('-');
            if (dash <= 0 || !int.TryParse(name.AsSpan(0, dash), out var number)) continue;
            list.Add(new Entry(path, name[(dash + 1)..], number));
        }
        return list.OrderByDescending(e => e.Number).ToList();
    }

    /// <summary>
    /// Half-written pictures a crash or a power cut left (each is written under a .part name, then renamed);
    /// called once nothing is being written, so every one found is a leftover.
    /// </summary>
    static void ClearLeftovers()
    {
        foreach (var part in Directory.EnumerateFiles(Folder, "*" + PngFile.PartSuffix))
        {
            try
            {
                File.Delete(part);
                Log.Info($"album: removed {System.IO.Path.GetFileName(part)}, a picture left half-written");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.WarnOnce("album.part." + part, $"album: the half-written {System.IO.Path.GetFileName(part)} could not be removed: {e.Message}");
            }
        }
    }

    /// <summary>Reads a picture; null (logged once per file) when it is missing or broken.</summary>
    public static RgbaImage? Load(Entry entry)
    {
        var image = PngFile.Read(entry.Path, out var problem);
        if (image == null) Log.WarnOnce("album." + entry.Path, $"album: {System.IO.Path.GetFileName(entry.Path)} skipped: {problem}");
        return image;
    }

    static string Safe(string job)
    {
        var chars = job.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray();
        return chars.Length == 0 ? "job" : new string(chars);
    }
}
