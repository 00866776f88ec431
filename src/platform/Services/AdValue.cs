namespace BubbleGarage.Platform.Services;

/// <summary>The estimated earnings of one ad event, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
