/*
 * Decodes a whole in-memory Ogg Vorbis file to interleaved floats and passes them to
 * AudioClip.Create, which resamples and clamps them. Failures other than running out of memory
 * leave as InvalidDataException, which AudioLibrary.Read logs and turns into null.
 */
namespace BubbleGarage.Platform.Audio;

/// <summary>Reads Ogg Vorbis through NVorbis; anything it cannot read throws <see cref="InvalidDataException"/>.</summary>
public static class OggDecoder
{
    public static AudioClip Decode(string name, byte[] file)
    {
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            using var reader = new NVorbis.VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            if (channels is not (1 or 2)) throw new InvalidDataException($"audio '{name}': {channels} channels; only mono and stereo are supported");
            var rate = reader.SampleRate;
            // Only a starting capacity, as the list grows when needed; the cap of 2^28 floats
            // keeps the cast to int in range.
            var expected = reader.TotalSamples > 0 ? Math.Min(reader.TotalSamples * channels, 1L << 28) : 4096;
            var buffer = new List<float>((int)expected);
            // A multiple of the channel count, so a full chunk ends on a whole frame.
            var chunk = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
                for (var i = 0; i < read; i++) buffer.Add(chunk[i]);
            if (buffer.Count == 0) throw new InvalidDataException($"audio '{name}': the Vorbis stream holds no samples");
            return AudioClip.Create(name, buffer.ToArray(), channels, rate);
        }
        catch (InvalidDataException) { throw; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"audio '{name}': not a readable Ogg Vorbis file ({e.GetType().Name}: {e.Message})", e);
        }
    }
}
