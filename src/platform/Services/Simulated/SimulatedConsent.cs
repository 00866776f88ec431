/*
 * Replaces the engine's Consent service with a new SimulatedConsentSdk, whose constructor has
 * already read any remembered answer, and returns that same instance.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>Puts the stand-in consent service into an engine.</summary>
public static class SimulatedConsent
{
    public static SimulatedConsentSdk Install(Engine engine, ISdkScheduler? scheduler = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sdk = new SimulatedConsentSdk(engine, scheduler);
        engine.Services.Consent = sdk;
        return sdk;
    }
}
