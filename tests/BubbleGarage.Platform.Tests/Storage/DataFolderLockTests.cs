/*
 * Checks that a data folder has one holder at a time, and that a second start can leave a request
 * which the holder reads once.
 */
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// A new GUID keeps runs apart, and "data" sits one level below it so that Dispose can delete
    /// the parent and everything in it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bg-lock-tests", Guid.NewGuid().ToString("N"), "data");

    public void Dispose()
    {
        var root = Path.GetDirectoryName(folder)!;
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_folder_is_held_by_one_game_at_a_time_and_free_again_once_it_ends()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var later = DataFolderLock.TryTake(folder);
        Assert.NotNull(later);
    }

    [Fact]
    public void A_second_start_asks_the_first_to_come_forward_once()
    {
        Directory.CreateDirectory(folder);
        Assert.True(DataFolderLock.AskToComeForward(folder));   // left by a start whose game has since ended
        using var game = DataFolderLock.TryTake(folder)!;
        // Taking the folder drops a request left from before, so a new game does not answer an old
        // call.
        Assert.False(game.ComeForwardAsked());

        Assert.True(DataFolderLock.AskToComeForward(folder));
        Assert.True(game.ComeForwardAsked());
        // Reading the request uses it up.
        Assert.False(game.ComeForwardAsked());
    }
}
