namespace BubbleGarage.Scratch;

/// <summary>Set-up of a Quenda surface.</summary>
public sealed class ScratchCardManager_Quenda : ScratchCardManagerCore
{}
