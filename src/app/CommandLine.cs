/*
 * Turns the program's argument list into one immutable record of options, or into a single message
 * saying why it can't. Parse walks the arguments left to right, copying the record with one
 * property changed per option. The small parsers check each value and report a bad one by throwing
 * ArgumentException, which Parse catches and hands back as its error. Once every argument has been
 * read, Conflict looks at the finished record for options that don't go together, so the order in
 * which they were typed doesn't matter there.
 */
using System.Globalization;

namespace BubbleGarage.App;

/// <summary>
/// ParseAds maps one lower-case word to each value, so a new value needs a case there, and a
/// mention in its error text and in Usage.
/// </summary>
public enum AdsMode { On, Off, Fail, NoReward }

/// <summary>The program's options, parsed and checked before anything starts.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public string? Script { get; init; }
    public string? Report { get; init; }
    public string? Screenshot { get; init; }
    public float ScreenshotAt { get; init; } = 1f;
    public int Seed { get; init; } = 1;
    public AdsMode Ads { get; init; } = AdsMode.On;
    /// <summary>
    /// Null means the option was not given, which is what Conflict tests; a given count is at least
    /// 1.
    /// </summary>
    public int? MeasureFrames { get; init; }
    public bool Measure { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// Written by hand: the defaults and the 86400 limit repeat the property initialisers and
    /// LatestScreenshotSeconds, and must change with them.
    /// </summary>
    public const string Usage = """
        Bubble Garage

          dotnet run --project src/app -- [options]

          --headless              run without a window (fixed 1/60 s steps)
          --data-dir DIR          where settings, analytics, consent and logs live
          --scene NAME            start in this scene instead of the first one
          --script FILE           play a JSON-lines script in the window (with --headless: without one) and exit
          --report FILE           write a JSON report of the run
          --screenshot FILE       save a PNG of the window ...
          --at SECONDS            ... at this game time (0 to 86400, default 1), then exit
          --seed N                seed for the game's random numbers (default 1)
          --ads on|off|fail|noreward   how the stand-in ads behave (default on)
          --measure-frames N      run N unthrottled frames in the window, print frame times, exit
          --measure               with --script in the window: play unthrottled, print frame times per scene
          --help                  this text

        Exit codes: 0 the run passed; 1 a step, an expectation or the code failed; 2 bad options.
        """;

    /// <summary>Parses the arguments; <paramref name="error"/> says what is wrong when it returns null.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The first bad argument ends the parse, and this holds for --help too: "--help --bogus"
        // gives an error, not a record with Help set.
        error = null;
        var c = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // A following option is not swallowed as a value: "--scene --headless" reports
                // that --scene needs a value. A single dash passes, so "--seed -5" works.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
                    throw new ArgumentException($"{arg} needs a value");
                // Moves the loop's own index, so the next pass starts after the value instead of
                // reading it as an option.
                return args[++i];
            }
            try
            {
                // A repeated option overwrites the earlier one: "--seed 3 --seed 8" leaves 8.
                c = arg switch
                {
                    "--headless" => c with { Headless = true },
                    "--data-dir" => c with { DataDir = Value() },
                    "--scene" => c with { Scene = Value() },
                    "--script" => c with { Script = Value() },
                    "--report" => c with { Report = Value() },
                    "--screenshot" => c with { Screenshot = Value() },
                    "--at" => c with { ScreenshotAt = ParseSeconds(Value()) },
                    "--seed" => c with { Seed = ParseInt(Value()) },
                    "--ads" => c with { Ads = ParseAds(Value()) },
                    "--measure-frames" => c with { MeasureFrames = ParseFrames(Value()) },
                    "--measure" => c with { Measure = true },
                    "--help" or "-h" => c with { Help = true },
                    _ => throw new ArgumentException($"unknown option '{arg}'"),
                };
            }
            catch (ArgumentException e)
            {
                // The message may quote the argument as typed, so it is escaped here; Conflict's
                // messages are fixed text.
                error = ConsoleText.Escape(e.Message);
                return null;
            }
        }
        error = Conflict(c);
        return error == null ? c : null;
    }

    /// <summary>
    /// Returns the first clash found, or null. --measure with --measure-frames needs no check of
    /// its own: with a script the second test refuses it, without one the third does.
    /// </summary>
    static string? Conflict(CommandLine c)
    {
        if (c.Script != null && c.Screenshot != null) return "--script takes screenshots with {\"screenshot\": FILE} steps, not --screenshot";
        if (c.Script != null && c.MeasureFrames != null) return "--script plays to its end; measure it with --measure, not --measure-frames";
        if (c.Measure && c.Script == null) return "--measure measures a --script run; without one use --measure-frames N";
        if (c.Headless && c.Screenshot != null) return "--screenshot needs a window; drop --headless";
        if (c.Headless && (c.MeasureFrames != null || c.Measure)) return "measuring frames needs a window; drop --headless";
        return null;
    }

    /// <summary>A screenshot later than a day of game time would keep a window run open for days.</summary>
    public const float LatestScreenshotSeconds = 24 * 60 * 60;

    /// <summary>
    /// Both ends of the range are allowed, and the invariant culture keeps the point as decimal
    /// sign on every machine. "1e3" gives 1000; "1,5", "NaN" and "-1" are refused.
    /// </summary>
    static float ParseSeconds(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0 && v <= LatestScreenshotSeconds
            ? v : throw new ArgumentException($"--at wants seconds from 0 to {LatestScreenshotSeconds:0}, not '{s}'");

    /// <summary>
    /// Negative seeds are accepted; a number beyond 32 bits, such as 3000000000, is refused, not
    /// wrapped.
    /// </summary>
    static int ParseInt(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"--seed wants a whole number, not '{s}'");

    static int ParseFrames(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"--measure-frames wants a positive whole number, not '{s}'");

    static AdsMode ParseAds(string s) => s switch
    {
        "on" => AdsMode.On,
        "off" => AdsMode.Off,
        "fail" => AdsMode.Fail,
        "noreward" => AdsMode.NoReward,
        _ => throw new ArgumentException($"--ads wants on, off, fail or noreward, not '{s}'"),
    };
}
