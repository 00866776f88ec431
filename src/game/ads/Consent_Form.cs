namespace BubbleGarage.Ads;

/// <summary>
/// Asks for advertising consent when its scene starts: refreshes the consent information (EEA debug
/// geography, not tagged under age), loads the form when there is one and, while consent is required, shows it
/// to whoever passes the parental gate. The service remembers the answer; the game stores nothing about it. Every error is logged and
/// ends the flow for this start.
/// </summary>
public sealed class Consent_Form : Behaviour
{
    public IConsentForm? consentForm;

    IConsentSdk? sdk;
    Engine? engine;

    protected override void Start()
    {
        engine = Engine.Current;
        sdk = engine.Services.Consent;
        if (sdk == null) { Log.Info("Consent_Form: no consent service"); return; }
        var request = new ConsentRequest { TagForUnderAgeOfConsent = false, DebugGeography = DebugGeography.EEA };
        try { sdk.RequestInfoUpdate(request, error => OnMain(() => UpdateFinished(error))); }
        catch (Exception e) { Log.Exception(e, "Consent_Form: consent update"); }
    }

    void UpdateFinished(ServiceError? error)
    {
        if (error != null) { Log.Warn("Consent_Form: consent update failed: " + error); return; }
        if (sdk!.IsFormAvailable) LoadForm();
    }

    void LoadForm()
    {
        try { sdk!.LoadForm(form => OnMain(() => FormLoaded(form, null)), error => OnMain(() => FormLoaded(null, error))); }
        catch (Exception e) { Log.Exception(e, "Consent_Form: loading the form"); }
    }

    void FormLoaded(IConsentForm? form, ServiceError? error)
    {
        if (error != null || form == null) { Log.Warn("Consent_Form: the form did not load: " + error); return; }
        consentForm = form;
        if (sdk!.Status != ConsentStatus.Required) return;
        // Consent is a grown-up's answer: the form opens behind the parental gate. A child who closes the gate
        // leaves it unanswered, and ads stay non-personalised.
        var show = () => form.Show(dismissError => OnMain(() => FormDismissed(dismissError)));
        if (engine?.Services.ParentalGate is { } gate) gate.Show(show);
        else show();
    }

    void FormDismissed(ServiceError? error)
    {
        if (error != null) { Log.Warn("Consent_Form: the form closed with an error: " + error); return; }
        LoadForm();   // keeps a form ready; it shows again only while consent is still required
    }

    // The service answers on its own threads; the flow goes on only while this scene's component lives.
    void OnMain(Action work) => engine?.Post(() => { if (this) work(); });
}
