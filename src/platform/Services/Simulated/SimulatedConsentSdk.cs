using System.Text.Json;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// The consent service on this machine. In the EEA debug geography a first start needs consent; the choice
/// made on the simulated form is remembered in <see cref="FileName"/> in the data folder (only the status and
/// the yes/no answer, nothing about the player). Results arrive on a worker thread after a short delay.
/// </summary>
public sealed class SimulatedConsentSdk : IConsentSdk
{
    public const string FileName = "consent.json";

    readonly Engine engine;
    readonly object gate = new();
    bool? stored;            // the remembered answer: true = personalised ads allowed
    volatile ConsentStatus status = ConsentStatus.Unknown;
    volatile bool formAvailable;
    ConsentFormOverlay? overlay;

    public SimulatedConsentSdk(Engine engine, ISdkScheduler? scheduler = null)
    {
        this.engine = engine;
        Scheduler = scheduler ?? EngineClockSdkScheduler.For(engine);
        Path = System.IO.Path.Combine(engine.Options.DataDirectory, FileName);
        stored = Read(Path);
    }

    public string Path { get; }
    public ISdkScheduler Scheduler { get; }
    public TimeSpan Delay { get; init; } = TimeSpan.FromSeconds(0.3);

    /// <summary>When set, the next updates fail with this error (for tests).</summary>
    public ServiceError? UpdateError { get; set; }

    /// <summary>When set, form loads fail with this error (for tests).</summary>
    public ServiceError? LoadError { get; set; }

    public ConsentStatus Status => status;
    public bool CanRequestAds => status is ConsentStatus.Obtained or ConsentStatus.NotRequired;
    public bool IsFormAvailable => formAvailable;

    /// <summary>The remembered answer, or null before any.</summary>
    public bool? PersonalisedAdsAllowed { get { lock (gate) return stored; } }

    /// <summary>The form on the screen, if any.</summary>
    public ConsentFormOverlay? Overlay => overlay ? overlay : null;

    public void RequestInfoUpdate(ConsentRequest request, Action<ServiceError?> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        var error = UpdateError;
        Scheduler.Schedule(Delay, () =>
        {
            if (error != null) { completed(error); return; }
            bool answered;
            lock (gate) answered = stored != null;
            var inRegion = request.DebugGeography == DebugGeography.EEA;
            status = answered ? ConsentStatus.Obtained : inRegion ? ConsentStatus.Required : ConsentStatus.NotRequired;
            formAvailable = answered || inRegion;
            completed(null);
        });
    }

    public void LoadForm(Action<IConsentForm> loaded, Action<ServiceError> failedToLoad)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        ArgumentNullException.ThrowIfNull(failedToLoad);
        var error = LoadError ?? (formAvailable ? null : new ServiceError(1, "No consent form is available; request an update first."));
        Scheduler.Schedule(Delay, () =>
        {
            if (error != null) failedToLoad(error);
            else loaded(new SimulatedConsentForm(this));
        });
    }

    public void Reset()
    {
        lock (gate) stored = null;
        status = ConsentStatus.Unknown;
        formAvailable = false;
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"consent file {Path} could not be removed ({e.Message})");
        }
    }

    /// <summary>Main thread: puts the form on the screen; false when one is already showing.</summary>
    internal bool Show(Action<bool> answered)
    {
        if (overlay && overlay!.Showing) return false;
        if (!overlay)
        {
            var previous = Engine.CurrentOrNull;
            engine.MakeCurrent();
            try { overlay = ConsentFormOverlay.Create(engine.Services); }
            finally { previous?.MakeCurrent(); }
        }
        overlay!.Show(answered);
        return true;
    }

    /// <summary>Remembers the answer; the status becomes Obtained.</summary>
    internal void Record(bool personalised)
    {
        lock (gate) stored = personalised;
        status = ConsentStatus.Obtained;
        formAvailable = true;
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(new Stored("Obtained", personalised));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            AtomicFileWriter.Instance.WriteAllBytes(Path, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"consent file {Path} could not be written ({e.Message}); the answer holds until the game closes");
        }
    }

    static bool? Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var s = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(path));
            if (s is { status: "Obtained", personalised: var p }) return p;
            Log.Warn($"consent file {path} holds no answer; asking again");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"consent file {path} could not be read ({e.Message}); asking again");
            return null;
        }
    }

    sealed record Stored(string status, bool personalised);
}
