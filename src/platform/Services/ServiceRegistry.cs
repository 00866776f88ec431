using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// The services the game reaches outside the engine. Each is a property a host or a test may replace;
/// the defaults keep everything on the machine (analytics to a local file, links behind the parental gate).
/// </summary>
public sealed class ServiceRegistry : IDisposable
{
    readonly Engine engine;
    readonly Dictionary<object, int> modalOwners = new(ReferenceEqualityComparer.Instance);
    readonly JsonLinesAnalytics defaultAnalytics;
    ParentalGate? gate;
    bool disposed;

    public ServiceRegistry(Engine engine)
    {
        this.engine = engine;
        Analytics = defaultAnalytics = new JsonLinesAnalytics(Path.Combine(engine.Options.DataDirectory, JsonLinesAnalytics.FileName), engine.Clock);
        Haptics = new RecordingHaptics(() => Rumble);
        WebLinks = new GatedWebLinks(this, new SystemLinkOpener());
        Device = new DeviceInfo(engine.Options.Identifier);
    }

    public IAnalytics Analytics { get; set; }
    public IHaptics Haptics { get; set; }
    public IWebLinks WebLinks { get; set; }
    public IDeviceInfo Device { get; set; }

    /// <summary>The ads service; null when the game runs without ads.</summary>
    public IAdsSdk? Ads { get; set; }

    /// <summary>The consent service; null when there is none.</summary>
    public IConsentSdk? Consent { get; set; }

    /// <summary>A connected gamepad that rumbles; null when there is none.</summary>
    public IRumble? Rumble { get; set; }

    /// <summary>
    /// True while a full-screen overlay (the parental gate, a simulated ad) owns the pointers. The event system
    /// skips dispatch while it is set, so nothing beneath the overlay reacts.
    /// </summary>
    public bool ModalOverlayOpen => modalOwners.Count > 0;

    /// <summary>
    /// Marks <paramref name="owner"/>'s overlay as open or closed (main thread); <paramref name="order"/> is its
    /// place among the overlays, higher drawn above.
    /// </summary>
    public void SetModal(object owner, bool open, int order = 0)
    {
        var changed = open ? !modalOwners.TryGetValue(owner, out var was) || was != order : modalOwners.ContainsKey(owner);
        if (open) modalOwners[owner] = order;
        else modalOwners.Remove(owner);
        if (changed) ModalsChanged?.Invoke();
    }

    /// <summary>Raised when an overlay opens or closes, so the one beneath knows at once whether it is on top.</summary>
    public event Action? ModalsChanged;

    /// <summary>
    /// True when <paramref name="owner"/>'s overlay is open and none above it is: only the overlay on top answers
    /// the pointers and the back key, so a tap meant for the gate never reaches the ad beneath.
    /// </summary>
    public bool IsTopModal(object owner)
    {
        if (!modalOwners.TryGetValue(owner, out var order)) return false;
        foreach (var (other, o) in modalOwners)
            if (o > order && !ReferenceEquals(other, owner)) return false;
        return true;
    }

    /// <summary>The parental gate, created the first time it is needed (and again if something destroyed it).</summary>
    public ParentalGate ParentalGate
    {
        get
        {
            if (gate == null)
            {
                if (gate is not null) SetModal(gate, false);   // destroyed: drop its claim
                var previous = Engine.CurrentOrNull;
                engine.MakeCurrent();
                try { gate = ParentalGate.Create(this, engine.Random); }
                finally { previous?.MakeCurrent(); }
            }
            return gate;
        }
    }

    /// <summary>The gate if it exists and is alive, without creating it.</summary>
    internal ParentalGate? GateIfCreated => gate == null ? null : gate;

    /// <summary>Flushes and closes the services' files.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var service in new object?[] { Analytics, defaultAnalytics, Haptics, WebLinks, Device, Ads, Consent, Rumble })
        {
            if (service is not IDisposable d || !seen.Add(service)) continue;
            try { d.Dispose(); }
            catch (Exception e) { Log.Exception(e, $"closing {service.GetType().Name}"); }
        }
        modalOwners.Clear();
    }
}
