/*
 * Carries the options for IConsentSdk.RequestInfoUpdate; left unset, they mean no under-age tag,
 * geography override or test devices.
 */
namespace BubbleGarage.Platform.Services;

/// <summary>The parameters of a consent-information update.</summary>
public sealed record ConsentRequest
{
    public bool TagForUnderAgeOfConsent { get; init; }
    public DebugGeography DebugGeography { get; init; } = DebugGeography.Disabled;
    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
}
