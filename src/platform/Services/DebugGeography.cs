namespace BubbleGarage.Platform.Services;

/// <summary>Where the consent service pretends the device is, for testing the form.</summary>
public enum DebugGeography { Disabled, EEA, NotEEA }
