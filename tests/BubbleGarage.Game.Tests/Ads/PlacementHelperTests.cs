/*
 * Checks the small scene helpers that ask for consent, banners and interstitials, together with
 * the simulated SDKs behind them. Consent and ads share the fixture's scheduler, so one run of
 * frames moves both forward. The consent tests follow a fixed path: the form is built, the
 * parental gate opens, a grown-up passes it, and the overlay takes an answer that is saved in the
 * data folder. Where ads are checked after consent, the manager is started last, so its requests
 * reflect that answer.
 */
using BubbleGarage.Ads;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Ads;

public sealed class PlacementHelperTests : IDisposable
{
    AdsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Has to be called before the consent form is built, as it puts the simulated service into the
    /// engine of the current fixture.
    /// </summary>
    SimulatedConsentSdk InstallConsent() => SimulatedConsent.Install(f.Host.Engine, f.Scheduler);

    static void PassTheGate(HeadlessHost host) => BubbleGarage.Plays.GrownUp.PassGate(new GameDriver(host));

    [Fact]
    public void A_child_who_closes_the_gate_leaves_consent_unanswered_and_the_ads_not_personalised()
    {
        var consent = InstallConsent();
        AdsPlacementBuilder.ConsentForm();
        f.Run(0.1f);
        Assert.True(ParentalGate.IsOpen);
        f.Host.Engine.Services.ParentalGate.Close();
        f.Run(0.5f);
        Assert.Equal(ConsentStatus.Required, consent.Status);
        Assert.Null(consent.PersonalisedAdsAllowed);
        // The pattern is false both when no overlay exists and when one exists but is hidden.
        Assert.False(consent.Overlay is { Showing: true });
        f.StartedManager();
        Assert.True(f.Sdk!.NonPersonalised);   // asked for while nobody has answered
    }

    /// <summary>
    /// The two values are opposites: a yes gives personalised ads, a no gives non-personalised
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Ads_are_personalised_only_after_a_grown_up_says_yes(bool answer, bool nonPersonalised)
    {
        var consent = InstallConsent();
        AdsPlacementBuilder.ConsentForm();
        f.Run(0.1f);
        PassTheGate(f.Host);
        consent.Overlay!.Answer(answer);
        f.Run(0.1f);
        f.StartedManager();
        Assert.Equal(nonPersonalised, f.Sdk!.NonPersonalised);
    }

    [Fact]
    public void Consent_is_asked_on_a_first_start_and_never_again_once_answered()
    {
        // Read while the first host is alive, because the second launch below must open the same
        // folder.
        var dataDir = f.Host.Engine.Options.DataDirectory;
        var consent = InstallConsent();
        var form = AdsPlacementBuilder.ConsentForm();
        f.Run(0.1f);
        Assert.Equal(ConsentStatus.Required, consent.Status);
        Assert.True(ParentalGate.IsOpen);   // a grown-up's answer: the gate comes first
        Assert.False(consent.Overlay is { Showing: true });
        PassTheGate(f.Host);
        Assert.True(consent.Overlay!.Showing);
        Assert.True(f.Host.Engine.Services.ModalOverlayOpen);

        // A no is an answer as well: the status becomes Obtained, and it is the stored choice that
        // stays false.
        consent.Overlay.Answer(false);
        f.Run(0.1f);
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.NotNull(form.consentForm);   // loaded again after the dismissal, not shown
        Assert.False(consent.Overlay.Showing);
        Assert.True(File.Exists(Path.Combine(dataDir, SimulatedConsentSdk.FileName)));

        // Next launch, same data folder: update and load still run, nothing is shown.
        f.Dispose();
        Log.Reset();
        using var host = new HeadlessHost(new() { DataDirectory = dataDir });
        var scheduler = new ManualSdkScheduler();
        var again = SimulatedConsent.Install(host.Engine, scheduler);
        var form2 = AdsPlacementBuilder.ConsentForm();
        // Same order as the fixture's Frame: SDK work first, then the frame that delivers its
        // results.
        for (var i = 0; i < 5; i++) { scheduler.RunAll(); host.Frame(); }
        Assert.Equal(ConsentStatus.Obtained, again.Status);
        Assert.NotNull(form2.consentForm);
        // Null, not just hidden: in this launch the overlay was never needed.
        Assert.Null(again.Overlay);
        // This host was never given an answer, so the false comes from the file the first launch
        // saved.
        Assert.False(again.PersonalisedAdsAllowed);
        // Gives Dispose a live fixture to close, since the earlier one was already disposed by
        // hand.
        f = new AdsFixture();
    }

    [Fact]
    public void A_failed_consent_update_is_logged_and_shows_nothing()
    {
        var consent = InstallConsent();
        // Set before the form is built, so its first update fails; no form is loaded and neither
        // gate answer nor overlay follows.
        consent.UpdateError = new ServiceError(7, "offline");
        var form = AdsPlacementBuilder.ConsentForm();
        f.Run(0.2f);
        Assert.Null(form.consentForm);
        Assert.Null(consent.Overlay);
        Assert.Contains(f.Problems, p => p.Contains("offline"));
    }

    [Fact]
    public void Without_an_ad_manager_the_banner_helper_still_marks_the_app_open_offer()
    {
        AdsPlacementBuilder.Banners();
        f.Run(0.1f);
        // The offer is marked as made even though there was no manager to show an ad.
        Assert.Equal(1, Settings.GetInt(StoredKeys.appOpen));
        Assert.Null(f.Sdk!.Overlay);
    }

    [Fact]
    public void The_banner_helper_offers_the_app_open_ad_once_per_launch()
    {
        f.StartedManager();
        AdsPlacementBuilder.Banners();
        f.Run(0.1f);
        Assert.Equal(SimulatedAdKind.AppOpen, f.Showing);
        Assert.Equal(2, f.Sdk!.Banners.Count(b => b.IsVisible));
        Assert.Equal(1, Settings.GetInt(StoredKeys.appOpen));
        f.Sdk.Overlay!.PressClose();
        f.Run(0.1f);

        // appOpen is already 1 from the first visit, so building the helper again brings no second
        // ad, even after a full second.
        AdsPlacementBuilder.Banners();   // the menu visited again in the same launch
        f.Run(1);
        Assert.Null(f.Showing);
    }

    [Fact]
    public void The_interstitial_helper_asks_for_an_interstitial_when_its_scene_starts()
    {
        f.StartedManager();
        AdsPlacementBuilder.Interstitial();
        // Just over the two seconds an interstitial waits behind its loading image.
        f.Run(2.1f);
        Assert.Equal(SimulatedAdKind.Interstitial, f.Showing);
    }
}
