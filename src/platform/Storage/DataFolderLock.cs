namespace BubbleGarage.Platform.Storage;

/// <summary>
/// One running game per data folder: two games saving over each other's settings would each lose the other's
/// changes. The lock is a file held open without sharing (an exclusive flock on Linux and macOS, a share lock
/// on Windows), so the system lets it go when the game ends, however it ends, and nothing stale is left to
/// clean. A second start asks the first to come forward by leaving a request beside it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";
    const string ComeForwardFileName = "game.lock.come-forward";

    readonly FileStream held;
    readonly string comeForwardPath;

    DataFolderLock(FileStream held, string folder)
    {
        this.held = held;
        comeForwardPath = Path.Combine(folder, ComeForwardFileName);
    }

    /// <summary>
    /// Takes the folder (creating it), or returns null when another running game holds it. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder cannot be made or used.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;   // held by the game already running here
        }
        var taken = new DataFolderLock(stream, folder);
        taken.ComeForwardAsked();   // a request left for a game that has since ended is not this one's
        return taken;
    }

    /// <summary>Asks the game holding <paramref name="folder"/> to bring its window forward; false when the request could not be left.</summary>
    public static bool AskToComeForward(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, ComeForwardFileName), Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once for each request another start left since the last call (the window polls this).</summary>
    public bool ComeForwardAsked()
    {
        if (!File.Exists(comeForwardPath)) return false;
        try { File.Delete(comeForwardPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.WarnOnce("come-forward", $"a request to come forward ({comeForwardPath}) could not be cleared: {e.Message}");
            return false;
        }
        return true;
    }

    public void Dispose() => held.Dispose();
}
