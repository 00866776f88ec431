/*
 * Checks the simulated consent SDK: when it asks, how a tapped answer is stored, and how it
 * recovers from a damaged file. Each launch builds a new host and SDK over the same data folder,
 * which is how a test imitates restarting the game. Requests and form callbacks complete only when
 * the manual scheduler runs, and a status is read after an info update.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Platform.Tests.Services.Simulated;

public sealed class SimulatedConsentTests : IDisposable
{
    readonly string dataDir = HeadlessHost.TempDataDirectory();
    /// <summary>
    /// Earlier hosts stay open until the test ends, so a remembered answer cannot depend on the
    /// previous host having shut down.
    /// </summary>
    readonly List<HeadlessHost> hosts = new();
    readonly ManualSdkScheduler scheduler = new();

    public SimulatedConsentTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose()
    {
        foreach (var h in hosts) h.Dispose();
    }

    (HeadlessHost host, SimulatedConsentSdk sdk) Launch()
    {
        var host = new HeadlessHost(new EngineOptions { DataDirectory = dataDir });
        hosts.Add(host);
        return (host, SimulatedConsent.Install(host.Engine, scheduler));
    }

    ServiceError? Update(SimulatedConsentSdk sdk, DebugGeography where)
    {
        // Starts as an error, so a null result proves that the callback ran and reported success,
        // not that it was never called.
        ServiceError? result = new(-1, "not called");
        sdk.RequestInfoUpdate(new ConsentRequest { DebugGeography = where }, e => result = e);
        scheduler.RunAll();
        return result;
    }

    [Theory]
    [InlineData(DebugGeography.EEA, ConsentStatus.Required, true)]
    [InlineData(DebugGeography.NotEEA, ConsentStatus.NotRequired, false)]
    [InlineData(DebugGeography.Disabled, ConsentStatus.NotRequired, false)]
    public void A_first_start_needs_consent_only_in_the_eea(DebugGeography where, ConsentStatus status, bool form)
    {
        var (_, sdk) = Launch();
        Assert.Null(Update(sdk, where));
        Assert.Equal(status, sdk.Status);
        Assert.Equal(form, sdk.IsFormAvailable);
        // Ads may be requested at once where no form is needed, and not while consent is still
        // owed.
        Assert.Equal(!form, sdk.CanRequestAds);
    }

    [Fact]
    public void The_answer_given_with_a_tap_is_remembered_across_launches_until_reset()
    {
        var (host, sdk) = Launch();
        Update(sdk, DebugGeography.EEA);
        IConsentForm? form = null;
        sdk.LoadForm(f => form = f, _ => { });
        scheduler.RunAll();
        // Filled in beforehand for the same reason as in Update: null must come from the callback.
        ServiceError? dismissed = new(-1, "not yet");
        form!.Show(e => dismissed = e);
        // One frame passes before the overlay is checked and tapped.
        host.Frame();
        Assert.True(host.Engine.Services.ModalOverlayOpen);

        var yes = ConsentFormLayout.For(host.Engine.ScreenWidth, host.Engine.ScreenHeight).Yes.center;
        host.Engine.Input.Inject(1, PointerAction.Down, yes);
        host.Frame();
        // The release goes into its own frame, so the engine sees a full tap.
        host.Engine.Input.Inject(1, PointerAction.Up, yes);
        host.Frame();
        scheduler.RunAll();
        Assert.Null(dismissed);
        Assert.Equal(ConsentStatus.Obtained, sdk.Status);
        Assert.False(host.Engine.Services.ModalOverlayOpen);

        var (_, next) = Launch();
        Update(next, DebugGeography.EEA);
        Assert.Equal(ConsentStatus.Obtained, next.Status);
        Assert.True(next.PersonalisedAdsAllowed);

        // Reset is called on the second launch but checked on a third, which shows that the stored
        // answer is gone and not just the one in memory.
        next.Reset();
        var (_, fresh) = Launch();
        Update(fresh, DebugGeography.EEA);
        Assert.Equal(ConsentStatus.Required, fresh.Status);
    }

    [Fact]
    public void A_damaged_consent_file_asks_again()
    {
        // No host has run yet, so the folder is made here, and the bad file is in place before the
        // SDK is installed.
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, SimulatedConsentSdk.FileName), "{not json");
        var (_, sdk) = Launch();
        Update(sdk, DebugGeography.EEA);
        Assert.Equal(ConsentStatus.Required, sdk.Status);
        // The damage must be logged as well as survived; the constructor cleared the log, so this
        // entry comes from this test.
        Assert.Contains(Log.Problems, p => p.Message.Contains("could not be read"));
    }
}
