namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Hands the voices from the main thread to the audio side without either waiting on the other for more than
/// a swap: three buffers, one being written, one published, one being read. No garbage once the buffers are
/// as big as the busiest frame.
/// </summary>
sealed class VoiceStates
{
    readonly object gate = new();
    Frame writing = new(), published = new(), reading = new();
    bool fresh;

    public sealed class Frame
    {
        public VoiceState[] Voices = new VoiceState[32];
        public int Count;
        public float Master = 1;
        public bool Paused;

        public void Add(in VoiceState v)
        {
            if (Count == Voices.Length) Array.Resize(ref Voices, Count * 2);
            Voices[Count++] = v;
        }
    }

    /// <summary>Main thread: the frame to fill, emptied.</summary>
    public Frame BeginWrite()
    {
        writing.Count = 0;
        return writing;
    }

    /// <summary>Main thread: makes the filled frame the one the audio side reads next.</summary>
    public void Publish()
    {
        lock (gate)
        {
            (writing, published) = (published, writing);
            fresh = true;
        }
    }

    /// <summary>Audio side: the newest published frame (the last one read when nothing new came).</summary>
    public Frame Latest()
    {
        lock (gate)
        {
            if (fresh)
            {
                (reading, published) = (published, reading);
                fresh = false;
            }
            return reading;
        }
    }
}
