/*
 * Parses the arguments, answers bad options or a help request without launching, and otherwise
 * returns the launcher's result as exit code.
 */
using BubbleGarage.App;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;

var line = CommandLine.Parse(args, out var error);
if (line == null) return BadOptions.Tell(error!, dataDir: null, more: CommandLine.Usage);
if (line.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Passed;
}
return new GameLauncher(line).Run();
