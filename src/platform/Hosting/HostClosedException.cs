namespace BubbleGarage.Platform.Hosting;

/// <summary>The host can run no more frames (its window was closed), so the run in progress must end.</summary>
public sealed class HostClosedException : Exception
{
    public HostClosedException(string message) : base(message) { }
}
