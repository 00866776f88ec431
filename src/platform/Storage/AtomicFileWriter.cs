namespace BubbleGarage.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old file or the new one, never half of
/// one: write a temporary file beside it, flush it to the disk, then rename it over the old file.
/// </summary>
public class AtomicFileWriter : IFileWriter
{
    public static readonly AtomicFileWriter Instance = new();

    /// <summary>The temporary file used while <paramref name="path"/> is written.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = TempPathFor(path);
        try
        {
            // A leftover from a crashed save is simply overwritten.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteContent(stream, bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Writes the bytes into the temporary file (tests override it to fail half way).</summary>
    protected virtual void WriteContent(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        // The write error itself is what the caller reports; a leftover temp file is overwritten next time.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _ = e; }
    }
}
