namespace BubbleGarage.Platform.Core;

/// <summary>Application-wide facts and requests: frame rate, identifier, platform, quit.</summary>
public static class Application
{
    public static int targetFrameRate { get => Engine.Current.Clock.targetFrameRate; set => Engine.Current.Clock.targetFrameRate = value; }

    /// <summary>The application identifier (the store package name).</summary>
    public static string identifier => Engine.Current.Identifier;

    /// <summary>False on desktop; tests may set it to play as a phone would.</summary>
    public static bool isMobilePlatform { get => Engine.Current.IsMobilePlatform; set => Engine.Current.IsMobilePlatform = value; }

    /// <summary>Asks the host to close after this frame; settings are saved on the way out.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}
