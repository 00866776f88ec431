using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Music;

/// <summary>Renders songs to stereo loops and short phrases to mono effects.</summary>
public static class Sequencer
{
    /// <summary>
    /// A seamless stereo loop: notes ringing past the end are folded onto the start, and the reverb runs over
    /// two periods of the loop with the second kept, so its tail at the start is the one the end leaves behind.
    /// </summary>
    public static RenderedClip RenderLoop(Song song, double reverbLevel = 0.3, double room = 0.8)
    {
        var frames = Synth.Samples(song.Seconds);
        var dry = new float[(frames + Synth.SampleRate * 4) * 2];
        var send = new float[frames + Synth.SampleRate * 4];
        foreach (var track in song.Tracks)
        {
            var angle = (track.Pan + 1) * Math.PI / 4;
            var gl = Math.Cos(angle) * Math.Sqrt(2) * track.Gain;
            var gr = Math.Sin(angle) * Math.Sqrt(2) * track.Gain;
            foreach (var note in track.Notes)
            {
                var sound = track.Instrument(Synth.MidiToHz(note.Midi), note.Steps * song.StepSeconds, note.Velocity);
                var start = Synth.Samples(note.Step * song.StepSeconds) % frames;
                for (var i = 0; i < sound.Length && start + i < send.Length; i++)
                {
                    var j = start + i;
                    dry[2 * j] += (float)(sound[i] * gl);
                    dry[2 * j + 1] += (float)(sound[i] * gr);
                    send[j] += (float)(sound[i] * track.Gain * track.ReverbSend);
                }
            }
        }
        var loop = LoopSeam.Wrap(dry, 2, frames);
        var wetIn = LoopSeam.Wrap(send, 1, frames);
        var verb = new Reverb(room, 0.4);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                var (l, r) = verb.Process(wetIn[i]);
                if (pass == 0) continue;
                loop[2 * i] += (float)(reverbLevel * l);
                loop[2 * i + 1] += (float)(reverbLevel * r);
            }
        }
        return new RenderedClip(loop, 2);
    }

    /// <summary>A short mono phrase (jingles, fanfares) in the melody notation, with its tail.</summary>
    public static float[] Phrase(Instrument instrument, string melody, double bpm, double velocity = 0.8, double transpose = 0)
    {
        var step = 30.0 / bpm;
        var parts = NoteNames.Melody(melody)
            .Select(n => (instrument(Synth.MidiToHz(n.midi + transpose), n.steps * step, velocity), n.step * step, 1.0))
            .ToArray();
        return Synth.Mix(parts);
    }
}
