/*
 * Checks which data and cache folders each desktop system gets, and when an earlier build's data
 * folder stays in use. UserFolders.For receives the system, a variable lookup and the home path as
 * arguments, so any system's rules can be tested on any machine. PickData likewise receives its
 * existence check, which is a set of names in one test and the real disk in another.
 */
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Tests.Storage;

/// <summary>Each desktop's own folders, and an earlier build's data folder kept in use so no progress is lost.</summary>
public class UserFoldersTests
{
    /// <summary>
    /// Used only to build and compare path strings; nothing is created under these homes.
    /// </summary>
    const string LinuxHome = "/home/ann", MacHome = "/Users/ann", WindowsHome = @"C:\Users\ann";

    /// <summary>
    /// Linux rows expect no earlier folder because the earlier location and the system's own are
    /// the same there. On Windows and macOS the XDG variables move only the earlier folder, never
    /// the data or cache folder.
    /// </summary>
    public static TheoryData<DesktopSystem, string, string?, string, string, string?> Cases => new()
    {
        // system, home, environment (NAME=VALUE;...), data, cache, earlier data
        { DesktopSystem.Linux, LinuxHome, null, "/home/ann/.local/share/bubble-garage", "/home/ann/.cache/bubble-garage", null },
        { DesktopSystem.Linux, LinuxHome, "XDG_DATA_HOME=/data;XDG_CACHE_HOME=/cache/", "/data/bubble-garage", "/cache/bubble-garage", null },
        { DesktopSystem.Linux, LinuxHome, "XDG_DATA_HOME=;XDG_CACHE_HOME=", "/home/ann/.local/share/bubble-garage", "/home/ann/.cache/bubble-garage", null },
        { DesktopSystem.Windows, WindowsHome, @"LOCALAPPDATA=C:\Users\ann\AppData\Local",
            @"C:\Users\ann\AppData\Local\Bubble Garage\Data", @"C:\Users\ann\AppData\Local\Bubble Garage\Cache",
            @"C:\Users\ann\.local\share\bubble-garage" },
        // No LOCALAPPDATA: the profile's own; an XDG_DATA_HOME that earlier builds honoured names the earlier folder.
        { DesktopSystem.Windows, WindowsHome, @"XDG_DATA_HOME=D:\xdg;XDG_CACHE_HOME=D:\cache",
            @"C:\Users\ann\AppData\Local\Bubble Garage\Data", @"C:\Users\ann\AppData\Local\Bubble Garage\Cache", @"D:\xdg\bubble-garage" },
        { DesktopSystem.MacOS, MacHome, null, "/Users/ann/Library/Application Support/Bubble Garage",
            "/Users/ann/Library/Caches/Bubble Garage", "/Users/ann/.local/share/bubble-garage" },
        { DesktopSystem.MacOS, MacHome, "XDG_DATA_HOME=/Users/ann/xdg;XDG_CACHE_HOME=/Users/ann/xc",
            "/Users/ann/Library/Application Support/Bubble Garage", "/Users/ann/Library/Caches/Bubble Garage", "/Users/ann/xdg/bubble-garage" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_has_its_own_folders(DesktopSystem system, string home, string? environment, string data, string cache, string? earlier)
    {
        // "XDG_DATA_HOME=;XDG_CACHE_HOME=" gives two names with empty values, so a variable set to
        // nothing is tested apart from a missing one. A null environment gives no variables, and
        // splitting in two at most keeps any further '=' inside the value.
        var variables = (environment ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]);
        // A name not in the row comes back as null, which is how the lookup reports an unset
        // variable.
        var folders = UserFolders.For(system, name => variables.GetValueOrDefault(name), home);
        Assert.Equal((data, cache, earlier), (folders.Data, folders.Cache, folders.EarlierData));
    }

    [Theory]
    [InlineData(true, false, true)]    // only the earlier build's folder: read where it was left
    [InlineData(true, true, false)]    // both: this system's own, which this build has written to
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void An_earlier_builds_folder_is_kept_until_the_systems_own_exists(bool earlierExists, bool ownExists, bool keepsEarlier)
    {
        var folders = UserFolders.For(DesktopSystem.Windows, _ => null, WindowsHome);
        // Plays the part of the disk: a folder exists exactly when its path is in the set, so all
        // four combinations run without creating anything.
        var existing = new HashSet<string>();
        // Windows always has an earlier folder in these cases, even with no variables set, which
        // is why null is ruled out here.
        if (earlierExists) existing.Add(folders.EarlierData!);
        if (ownExists) existing.Add(folders.Data);
        // The earlier folder wins only when it exists alone; with both or neither, the system's
        // own is picked.
        Assert.Equal(keepsEarlier ? folders.EarlierData : folders.Data, folders.PickData(existing.Contains));
    }

    [Fact]
    public void A_family_s_progress_in_an_earlier_folder_is_found_on_disk()
    {
        var home = Directory.CreateTempSubdirectory("bg-home").FullName;
        try
        {
            // macOS is chosen whatever machine runs the test, since its own data folder differs
            // from the earlier one.
            var folders = UserFolders.For(DesktopSystem.MacOS, _ => null, home);
            // Neither folder exists yet, so a first start gets the system's own.
            Assert.Equal(folders.Data, folders.PickData(Directory.Exists));
            var earlier = Path.Combine(home, ".local", "share", "bubble-garage");
            Directory.CreateDirectory(earlier);
            File.WriteAllText(Path.Combine(earlier, "settings.json"), "{}");
            // The same folders object now answers differently: the disk is asked at each call, not
            // once when the object is made.
            Assert.Equal(earlier, folders.PickData(Directory.Exists));
            // The art cache lives elsewhere: filling it leaves the earlier data folder in use.
            Directory.CreateDirectory(Path.Combine(folders.Cache, "art"));
            // Caches and Application Support are separate branches of Library, so creating the art
            // folder does not bring the data folder into being.
            Assert.Equal(earlier, folders.PickData(Directory.Exists));
        }
        finally { Directory.Delete(home, recursive: true); }
    }
}
