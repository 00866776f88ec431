/*
 * Runs the bench named by the first argument and returns its result as the exit code. The checks
 * go from top to bottom and the first match returns, so order matters where two could claim the
 * same word. Missing optional arguments get the defaults written in each line.
 */
using BenchmarkDotNet.Running;
using BubbleGarage.Bench;

if (args.Length > 0 && args[0] == "scene-loads")
    return SceneLoadCheck.Run(args.Length > 1 ? args[1] : BubbleGarage.App.Demo.PlatformDemoScene.Name);

// SaveBenches decides which words are its own and receives the arguments whole; a name it claims
// wins over those below.
if (args.Length > 0 && SaveBenches.Handles(args[0])) return SaveBenches.Run(args);

if (args.Length > 0 && args[0] == "soak")
    return BubbleGarage.Bench.Soak.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60);

if (args.Length > 0 && args[0] == "scene-art")
    return SceneArtWriter.Run();

// "all" stands in for no filter so that counts can follow it: "scrub all 1 2" means every station,
// 1 warm-up, 2 measured.
if (args.Length > 0 && args[0] == "scrub")
    return BubbleGarage.Bench.Classic.ScrubStations.Run(args.Length > 1 && args[1] != "all" ? args[1] : null, args.Length > 2 ? int.Parse(args[2]) : 3, args.Length > 3 ? int.Parse(args[3]) : 5);
if (args.Length > 0 && args[0] == "window-reloads")
    return WindowReloads.Run(args.Length > 1 ? int.Parse(args[1]) : 20, args.Length > 2 ? args[2] : null);
if (args.Length > 0 && args[0] == "cold-start") return ColdStart.Run(args.Length > 1 ? args[1] : null, args.Length > 2 ? int.Parse(args[2]) : 5);
// With fewer than two values after the name this does not match, and control falls through to
// BenchmarkSwitcher.
if (args.Length > 0 && args[0] == "shots-diff" && args.Length >= 3) return ShotsDiff.Run(args[1], args[2], args.Length > 3 ? int.Parse(args[3]) : 2);
if (args.Length > 0 && args[0] == "bare-window") return BareWindow.Run(args.Length > 1 ? int.Parse(args[1]) : 1000);
if (args.Length > 0 && args[0] == "car-service") return BubbleGarage.Bench.CarService.CarServicePlayThrough.Run(args.Length > 1 ? int.Parse(args[1]) : 3);
if (args.Length > 0 && args[0] == "playthrough")
    return BubbleGarage.Bench.Classic.PlayThroughSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 2);

if (args.Length > 0 && args[0] == "car-service-2") return CarServiceSecondHalfSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 3);
if (args.Length > 0 && args[0] == "police") return BubbleGarage.Bench.Police.PolicePlayThroughSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 3);
if (args.Length > 0 && args[0] == "jeep") return BubbleGarage.Bench.Jeep.JeepPlayThroughSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 2);

// SceneLoadCheck only serves to locate this assembly.
BenchmarkSwitcher.FromAssembly(typeof(SceneLoadCheck).Assembly).Run(args);
return 0;
