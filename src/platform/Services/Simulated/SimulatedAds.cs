using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>Puts the stand-in ads service into an engine, as the command line's <c>--ads</c> chooses.</summary>
public static class SimulatedAds
{
    /// <summary>
    /// Installs the stand-in (or, for <see cref="AdsStandInMode.Off"/>, no ads service at all) and returns it.
    /// </summary>
    public static SimulatedAdsSdk? Install(Engine engine, AdsStandInMode mode, ISdkScheduler? scheduler = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (mode == AdsStandInMode.Off)
        {
            engine.Services.Ads = null;
            return null;
        }
        var sdk = new SimulatedAdsSdk(engine, mode, scheduler);
        engine.Services.Ads = sdk;
        return sdk;
    }
}
