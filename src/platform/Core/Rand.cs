namespace BubbleGarage.Platform.Core;

/// <summary>The game's random numbers, seeded by the engine so scripted runs replay exactly.</summary>
public static class Rand
{
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Engine.Current.Random.NextDouble() * (max - min);

    /// <summary>An int in [min, max), as game code expects of integer ranges.</summary>
    public static int Range(int min, int max) => max <= min ? min : Engine.Current.Random.Next(min, max);

    public static float value => (float)Engine.Current.Random.NextDouble();
}
