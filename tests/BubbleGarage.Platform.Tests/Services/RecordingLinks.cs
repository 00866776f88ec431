using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

/// <summary>An opener that writes down addresses instead of launching anything.</summary>
sealed class RecordingLinks : IWebLinks
{
    readonly List<string> opened;
    public RecordingLinks(List<string> opened) { this.opened = opened; }
    public void Open(string url) => opened.Add(url);
}
