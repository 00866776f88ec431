namespace BubbleGarage.Platform.Storage;

/// <summary>The type a settings key holds.</summary>
public enum SettingKind { Int, Float, String }
