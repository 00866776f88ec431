namespace BubbleGarage.Platform.Services;

/// <summary>
/// The consent service. It remembers the outcome itself; the game stores nothing about consent. Calls are
/// made on the main thread; callbacks may arrive on a worker thread and must be queued to the main thread.
/// </summary>
public interface IConsentSdk
{
    ConsentStatus Status { get; }

    /// <summary>Whether ads may be requested under the consent known so far.</summary>
    bool CanRequestAds { get; }

    /// <summary>A grown-up's answer on personalised ads; null while nobody has answered.</summary>
    bool? PersonalisedAdsAllowed { get; }

    /// <summary>Whether a form can be loaded (known after an update).</summary>
    bool IsFormAvailable { get; }

    /// <summary>Refreshes the consent information; <paramref name="completed"/> gets an error or null.</summary>
    void RequestInfoUpdate(ConsentRequest request, Action<ServiceError?> completed);

    /// <summary>Loads the form; exactly one of the callbacks runs.</summary>
    void LoadForm(Action<IConsentForm> loaded, Action<ServiceError> failedToLoad);

    /// <summary>Forgets the stored outcome (for testing).</summary>
    void Reset();
}
