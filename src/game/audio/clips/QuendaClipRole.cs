namespace BubbleGarage.Audio.Clips;

/// <summary>What one clip of the car-service/police clip list is for: a short name and where it plays.</summary>
public sealed record QuendaClipRole(int Index, string Name, string Description);
