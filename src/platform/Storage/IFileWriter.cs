namespace BubbleGarage.Platform.Storage;

/// <summary>Writes a whole file. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure.</summary>
public interface IFileWriter
{
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Reads a whole file back (the store reads through its writer, so tests can lock a file even as root).</summary>
    byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
}
