namespace BubbleGarage.Platform.Storage;

/// <summary>Writes a whole file. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure.</summary>
public interface IFileWriter
{
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);
}
