/*
 * Turns the sound bank tool's arguments into a BankOptions record, or returns null after writing
 * the reason to the given writer, so callers must test for null. Parse reads the flags first and
 * then settles the directories, with FindRepository walking up the folder tree to supply whatever
 * --out did not.
 */
namespace BubbleGarage.SoundBank;

/// <summary>Command line of the sound bank tool.</summary>
public sealed record BankOptions(string AudioRoot, string ToolDirectory, string? Only, bool Check, bool List, bool NoVoice, bool Loudness)
{
    const string Usage = """
        usage: dotnet run --project tools/SoundBank -- [--out DIR] [--only PREFIX] [--check] [--list] [--loudness] [--no-voice]
          --out DIR      write into DIR instead of the repository's assets/audio
          --only PREFIX  only clips whose path starts with PREFIX (e.g. tools/ or quenda/q33)
          --check        render and compare with the files on disk, and check loudness on a small
                         speaker; exit 1 if any file is stale or any clip strays from its folder's level
          --list         print every clip with its description
          --loudness     print every clip's loudness, full band and through a 250 Hz high-pass
          --no-voice     do not re-render the voice prompts
        """;

    public static BankOptions? Parse(string[] args, TextWriter errors)
    {
        string? outDir = null, only = null;
        bool check = false, list = false, noVoice = false, loudness = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard takes --out only when another argument follows; as the last word it
                // drops to default and is reported as incomplete. Advancing i keeps the value from
                // being read as an option.
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--check": check = true; break;
                case "--list": list = true; break;
                case "--loudness": loudness = true; break;
                case "--no-voice": noVoice = true; break;
                default:
                    errors.WriteLine($"unknown or incomplete option '{args[i]}'");
                    errors.WriteLine(Usage);
                    return null;
            }
        }
        var repo = FindRepository();
        // A missing repository matters only without --out. This test is also what makes repo!
        // below hold: when outDir is null, repo cannot be.
        if (repo == null && outDir == null)
        {
            errors.WriteLine("cannot find the repository (BubbleGarage.sln) from here; pass --out DIR");
            return null;
        }
        var toolDir = repo != null ? Path.Combine(repo, "tools", "SoundBank") : AppContext.BaseDirectory;
        return new BankOptions(Path.GetFullPath(outDir ?? Path.Combine(repo!, "assets", "audio")), toolDir, only, check, list, noVoice, loudness);
    }

    static string? FindRepository()
    {
        // The current directory is tried before the program's own folder, and the nearest ancestor
        // holding the solution wins. Parent is null at the root, which ends each walk.
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BubbleGarage.sln"))) return dir.FullName;
        return null;
    }
}
