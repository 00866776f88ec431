namespace BubbleGarage.Scratch;

/// <summary>Set-up of a Carwash surface.</summary>
public sealed class ScratchCardManager_Carwash : ScratchCardManagerCore
{}
