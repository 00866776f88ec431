namespace BubbleGarage.Platform.Core;

/// <summary>The running engine's clock, in the shape game code reads it.</summary>
public static class Time
{
    public static float deltaTime => Engine.Current.Clock.deltaTime;
    public static float unscaledDeltaTime => Engine.Current.Clock.unscaledDeltaTime;
    public static float time => Engine.Current.Clock.time;
    public static float unscaledTime => Engine.Current.Clock.unscaledTime;
    /// <summary>Game seconds in full precision, for anything that schedules against the clock.</summary>
    public static double timeAsDouble => Engine.Current.Clock.timeAsDouble;
    public static double unscaledTimeAsDouble => Engine.Current.Clock.unscaledTimeAsDouble;
    public static int frameCount => Engine.Current.Clock.frameCount;
    public static float timeScale { get => Engine.Current.Clock.timeScale; set => Engine.Current.Clock.timeScale = value; }
}
