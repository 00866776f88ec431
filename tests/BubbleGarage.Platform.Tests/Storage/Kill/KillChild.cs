using System.Diagnostics;
using System.Text.Json;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.KillTest;

/// <summary>
/// The process that gets killed: plays the first classic level through its committed script, round after
/// round, flipping a sound switch every second and a half of play as a child would, until it is killed.
/// After every frame it appends each setting that changed to a journal with the wall-clock time it was seen
/// (written straight to the system, so a kill keeps it), which tells the checker what the settings file
/// must hold. It ends by itself when its parent goes (its stdin closes).
/// </summary>
public static class KillChild
{
    public const string Command = "kill-child";

    /// <summary>Arguments: the data folder, the journal file, the level script, frames per real second (0: unpaced).</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var (dataDir, journalPath, scriptPath, framesPerSecond) = (args[0], args[1], args[2], int.Parse(args[3]));
        new Thread(() => { while (Console.In.Read() >= 0) { } Environment.Exit(3); }) { IsBackground = true }.Start();
        Log.ToConsole = false;
        Log.OpenFile(Path.Combine(dataDir, "logs", "game.log"));
        var script = File.ReadAllText(scriptPath);
        using var journal = new Journal(journalPath);
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = dataDir });
        var engine = host.Engine;
        SimulatedAds.Install(engine, AdsStandInMode.Off);
        SimulatedConsent.Install(engine);
        BubbleGarage.Scenes.GameScenes.Register(engine);
        journal.Record(engine.Settings);   // what was loaded counts as the oldest state
        var paced = new PacedJournalStepper(host, journal, framesPerSecond);
        BubbleGarage.Scenes.GameScenes.OpenNow(engine, "Level_1_Wash");
        for (var round = 1; ; round++)
        {
            var report = new ScriptRunner(paced).Run(script);
            if (!report.Passed) Console.Error.WriteLine("round " + round + ": " + string.Join("; ", report.failures));
            engine.Settings.SetInt("Round", round);
            engine.Settings.SetFloat("MusicVolume", round % 10 / 10f);
            paced.Frame();
            engine.LoadSceneNow("Level_1_Wash");
        }
    }

    static readonly string[] Switches = { "Sound", "Music", "SoundOn", "MusicOn", "vibrationOn" };

    /// <summary>Steps the host at its pace, flips a switch now and then, and journals what each frame changed.</summary>
    sealed class PacedJournalStepper : IFrameStepper
    {
        readonly HeadlessHost host;
        readonly Journal journal;
        readonly double frameMilliseconds;
        readonly Stopwatch clock = Stopwatch.StartNew();
        double next;
        int frames;

        public PacedJournalStepper(HeadlessHost host, Journal journal, int framesPerSecond)
        {
            this.host = host;
            this.journal = journal;
            frameMilliseconds = framesPerSecond > 0 ? 1000.0 / framesPerSecond : 0;
        }

        public Engine Engine => host.Engine;
        public float FrameSeconds => HeadlessHost.FrameSeconds;

        public void Frame()
        {
            if (++frames % 90 == 0)
            {
                var key = Switches[frames / 90 % Switches.Length];
                host.Engine.Settings.SetInt(key, (host.Engine.Settings.GetInt(key) + 1) % 2);
            }
            host.Frame();
            journal.Record(host.Engine.Settings);
            if (frameMilliseconds <= 0) return;
            next += frameMilliseconds;
            var wait = next - clock.Elapsed.TotalMilliseconds;
            if (wait > 1) Thread.Sleep((int)wait);
        }
    }

    /// <summary>One JSON line per change: {"t": unix ms, "k": key, "v": the entry as text, or null once deleted}.</summary>
    sealed class Journal : IDisposable
    {
        readonly FileStream file;
        Dictionary<string, string> last = new(StringComparer.Ordinal);

        public Journal(string path) => file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

        public void Record(SettingsStore store)
        {
            var now = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var e in store.Snapshot()) now[e.Key] = e.ToString();
            var t = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            foreach (var (k, v) in now)
                if (!last.TryGetValue(k, out var old) || old != v) Write(t, k, v);
            foreach (var k in last.Keys)
                if (!now.ContainsKey(k)) Write(t, k, null);
            last = now;
        }

        void Write(long t, string key, string? value) =>
            file.Write(JsonSerializer.SerializeToUtf8Bytes(new JournalLine(t, key, value)).Concat("\n"u8.ToArray()).ToArray());

        public void Dispose() => file.Dispose();
    }
}

/// <summary>One change the child saw: when, which key, and the entry as text (null: deleted).</summary>
public sealed record JournalLine(long t, string k, string? v);
