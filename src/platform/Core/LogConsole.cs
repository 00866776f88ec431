namespace BubbleGarage.Platform.Core;

/// <summary>The log's stderr echo, which must not take the game down with a closed or full stderr.</summary>
internal static class LogConsole
{
    public static void TryWrite(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { _ = e; }   // nowhere left to tell
    }
}
