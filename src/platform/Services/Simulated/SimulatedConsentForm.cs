/*
 * Passes Show on to the SDK's overlay and turns the player's yes/no answer into a stored choice
 * and a scheduled callback.
 */
namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>A loaded stand-in consent form; its dismissal is reported on a worker thread.</summary>
public sealed class SimulatedConsentForm : IConsentForm
{
    readonly SimulatedConsentSdk sdk;

    internal SimulatedConsentForm(SimulatedConsentSdk sdk) { this.sdk = sdk; }

    public void Show(Action<ServiceError?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        var shown = sdk.Show(personalised =>
        {
            // Recorded before the callback is scheduled, so dismissed already finds the status
            // Obtained.
            sdk.Record(personalised);
            sdk.Scheduler.Schedule(TimeSpan.Zero, () => dismissed(null));
        });
        if (!shown) sdk.Scheduler.Schedule(TimeSpan.Zero, () => dismissed(new ServiceError(2, "A consent form is already on the screen.")));
    }
}
