using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>Web links as the game offers them: every address waits behind the parental gate, then goes to the opener.</summary>
public sealed class GatedWebLinks : IWebLinks
{
    readonly ServiceRegistry services;
    readonly IWebLinks opener;

    public GatedWebLinks(ServiceRegistry services, IWebLinks opener)
    {
        this.services = services;
        this.opener = opener;
    }

    public IWebLinks Opener => opener;

    public void Open(string url)
    {
        // Refuse a bad address before a grown-up solves the gate for nothing.
        if (!WebLinkRules.TryAccept(url, out _, out var reason))
        {
            Log.Error($"web link '{url}' refused: {reason}");
            return;
        }
        services.ParentalGate.Show(() => opener.Open(url));
    }
}
