namespace BubbleGarage.Stations;

/// <summary>
/// What a job is outside its stations: its analytics events, the scene its Next opens, the selection keys a
/// win unlocks and the coins it pays. The heads-up and win buttons of every job read it.
/// </summary>
public sealed record JobRecord(string Label, string StartEvent, string EndEvent, string NextScene, int CoinAward, params string[] UnlockKeys);
