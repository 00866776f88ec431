namespace BubbleGarage.Platform.Services;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="dismissed"/> runs when it closes, with an error or null.</summary>
    void Show(Action<ServiceError?> dismissed);
}
