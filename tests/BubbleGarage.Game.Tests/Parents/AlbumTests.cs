/*
 * Finishes jobs in a PlayRig, closes it, opens another on the same data folder, and checks which
 * pictures the album lists, shows and keeps on disk. Picture files are named by a five-digit
 * running number and the job, and that number gives the album its order. Ending a rig's using
 * block closes the game, so a picture found afterwards has survived the exit. The last tests leave
 * the game out and call PngFile directly to see what it reads back and what it refuses.
 */
using BubbleGarage.Parents.Album;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Parents;

public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets an empty folder of
    /// its own and numbering starts at 1.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "bg-album-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that writes nothing leaves no folder to delete; other failures to delete still
        // surface.
        try { Directory.Delete(data, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void Finished_jobs_are_in_the_album_after_a_restart_newest_first_and_a_truncated_picture_is_skipped()
    {
        using (var rig = new PlayRig(data))
        {
            WashPlay.Play(rig);
            TyrePlay.Open(rig);
            TyrePlay.Play(rig);
            Assert.Equal(["tyres", "wash"], PictureAlbum.Entries().Select(e => e.Job));
        }

        var folder = Path.Combine(data, PictureAlbum.FolderName);
        // The greatest name is the newest picture because the numbers are padded with zeros:
        // 00002-tyres.png sorts after 00001-wash.png.
        var newest = Directory.GetFiles(folder).Max()!;
        var bytes = File.ReadAllBytes(newest);
        // Half of a real picture still begins like a good one, and number 99 would put it first in
        // the album if it were not skipped.
        File.WriteAllBytes(Path.Combine(folder, "00099-broken.png"), bytes[..(bytes.Length / 2)]);

        using (var rig = new PlayRig(data))
        {
            rig.Open(SceneNames.MainMenu);
            rig.Driver.Tap(AlbumPageBuilder.OpenerName);
            var page = EngineObject.FindObjectOfType<AlbumPage>()!;
            Assert.Equal(2, page.Shown);
            Assert.True(rig.Driver.IsActive("Picture1"));
            // Buttons count from 0, so two pictures fill Picture0 and Picture1 and leave this one
            // hidden.
            Assert.False(rig.Driver.IsActive("Picture2"));
            rig.Driver.Tap("Picture0");
            Assert.True(rig.Driver.IsActive("AlbumLarge"));
            Assert.True(rig.Driver.IsActive("LargeSparkle"));
            Assert.Contains(Log.Problems, p => p.Message.Contains("00099-broken.png skipped"));
            Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void The_same_job_finished_twice_and_again_after_a_restart_keeps_every_picture()
    {
        using (var rig = new PlayRig(data))
        {
            rig.Open(SceneNames.MainMenu);
            FinishedJobs.Keep(SceneNames.Level_1_Wash);
            FinishedJobs.Keep(SceneNames.Level_1_Wash);
        }
        using (var rig = new PlayRig(data))
        {
            rig.Open(SceneNames.MainMenu);
            FinishedJobs.Keep(SceneNames.Level_1_Wash);
            // The third picture gets number 3 after the restart, so numbering goes on from what is
            // stored and overwrites nothing.
            Assert.Equal([3, 2, 1], PictureAlbum.Entries().Select(e => e.Number));
            Assert.Equal(3, Directory.GetFiles(Path.Combine(data, PictureAlbum.FolderName), "*-wash.png").Length);
        }
    }

    [Fact]
    public void Pictures_of_jobs_finished_just_before_the_game_closes_are_kept()
    {
        using (var rig = new PlayRig(data))
        {
            rig.Open(SceneNames.MainMenu);
            // Three finishes and the window closed at once: the exit must wait for the worker drawing them.
            foreach (var scene in new[] { SceneNames.Level_1_Wash, SceneNames.MainScene2, SceneNames.GamePlay }) FinishedJobs.Keep(scene);
        }

        // The folder is read only after the rig is disposed, since until then a picture may still
        // be being drawn.
        var folder = Path.Combine(data, PictureAlbum.FolderName);
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "00001-wash.png", "00002-police_car.png", "00003-jeep_garage.png" }, files);
        // Read gives null for a picture it cannot accept, so this also rules out files that exist
        // but were cut short by the exit.
        Assert.All(Directory.GetFiles(folder), f => Assert.NotNull(PngFile.Read(f, out _)));
    }

    [Fact]
    public void A_half_written_picture_left_by_a_crash_is_cleared_and_the_close_button_of_a_large_picture_closes_only_it()
    {
        using (var rig = new PlayRig(data)) WashPlay.Play(rig);
        var folder = Path.Combine(data, PictureAlbum.FolderName);
        // Carries the next free number and the suffix of an unfinished write, as if the game had
        // stopped while saving a second picture.
        var leftover = Path.Combine(folder, "00002-tyres.png" + PngFile.PartSuffix);
        File.WriteAllBytes(leftover, [137, 80, 78]);

        using (var rig = new PlayRig(data))
        {
            rig.Open(SceneNames.MainMenu);
            rig.Driver.Tap(AlbumPageBuilder.OpenerName);
            Assert.False(File.Exists(leftover));
            // The clearing must take only the leftover and keep the finished picture beside it.
            Assert.Equal(new[] { "00001-wash.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));

            rig.Driver.Tap("Picture0");
            Assert.True(rig.Driver.IsActive("AlbumLarge"));
            rig.Driver.Tap("CloseLarge");
            Assert.False(rig.Driver.IsActive("AlbumLarge"));
            Assert.True(rig.Driver.IsActive("AlbumPage"));   // the album stays open on its pictures
            rig.Driver.Tap("CloseAlbum");
            Assert.False(rig.Driver.IsActive("AlbumPage"));
        }
    }

    [Fact]
    public void A_picture_reads_back_as_written_and_damage_is_refused()
    {
        var image = new RgbaImage(3, 2);
        // 3 x 2 pixels of 4 bytes make 24 bytes, and the last is 23 * 11 = 253, so no value wraps
        // or repeats and any swapped row or channel shows.
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 11);
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, "p.png");
        PngFile.Write(image, path);
        Assert.Equal(image.Pixels, PngFile.Read(path, out _)!.Pixels);

        var bytes = File.ReadAllBytes(path);
        // A PNG ends with a 12-byte closing chunk, preceded by the 4-byte checksum of the chunk
        // before, so this byte lies within that chunk's data. The file keeps its length and
        // header, and only its content gives the damage away.
        bytes[^20] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        Assert.Null(PngFile.Read(path, out var problem));
        Assert.Contains("damaged", problem);
        // A missing file is answered with null as well, not with an exception.
        Assert.Null(PngFile.Read(Path.Combine(data, "missing.png"), out _));
    }

    [Fact]
    public void A_picture_kept_before_the_album_wrote_through_skia_still_reads_pixel_for_pixel()
    {
        // Written by the album's first, hand-made encoder: pixel i holds byte i * 37 + 5, wrapped.
        var old = Path.Combine(AppContext.BaseDirectory, "Parents", "fixtures", "old-encoder-5x4.png");
        var image = PngFile.Read(old, out var problem);
        // Passes the reader's own explanation as the failure message.
        Assert.True(image != null, problem);
        Assert.Equal((5, 4), (image!.Width, image.Height));
        // The 80 bytes wrap at 256: byte 7 is 7 * 37 + 5 = 264, stored as 8.
        Assert.Equal(Enumerable.Range(0, 5 * 4 * 4).Select(i => (byte)(i * 37 + 5)), image.Pixels);
    }

    [Fact]
    public void A_picture_too_big_for_the_album_is_refused_before_it_is_decoded()
    {
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, "wide.png");
        // One pixel over the limit in width and only one high: a sound, small file that can be
        // refused for its side alone.
        PngFile.Write(new RgbaImage(PngFile.MaxSide + 1, 1), path);
        Assert.Null(PngFile.Read(path, out var problem));
        // The message names the exact size, so the dimensions must have been read even though no
        // picture is returned.
        Assert.Equal($"a {PngFile.MaxSide + 1}x1 picture", problem);
    }
}
