/*
 * Checks an address from raw text to parsed Uri, stopping at the first failure with a reason that
 * SystemLinkOpener logs.
 */
namespace BubbleGarage.Platform.Services;

/// <summary>Which addresses the game may hand to the system: absolute http or https with a host, nothing else.</summary>
internal static class WebLinkRules
{
    public static bool TryAccept(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) { reason = "the address is empty"; return false; }
        // Tested on the raw text, because Uri parsing trims or escapes some of these characters.
        foreach (var c in url)
            if (char.IsControl(c)) { reason = "the address holds control characters"; return false; }
        // A path such as C:\a parses as an absolute file Uri, so it needs its own test here.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.IsUnc || parsed.IsFile)
        {
            reason = "it is not an absolute web address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https are allowed, not '{parsed.Scheme}'";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "the address has no host"; return false; }
        uri = parsed;
        reason = "";
        return true;
    }
}
