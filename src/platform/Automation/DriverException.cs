namespace BubbleGarage.Platform.Automation;

/// <summary>A driver step that cannot be carried out (an unknown object, a timed-out wait).</summary>
public sealed class DriverException : Exception
{
    public DriverException(string message) : base(message) { }
}
