namespace BubbleGarage.Platform.Services;

/// <summary>An error an ads or consent service reports: its code and a message for the log.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
