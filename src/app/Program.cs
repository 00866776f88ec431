using BubbleGarage.App;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;

var line = CommandLine.Parse(args, out var error);
if (line == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (line.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
return new GameLauncher(line).Run();
