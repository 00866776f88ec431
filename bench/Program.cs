using BenchmarkDotNet.Running;
using BubbleGarage.Bench;

if (args.Length > 0 && args[0] == "scene-loads")
    return SceneLoadCheck.Run(args.Length > 1 ? args[1] : BubbleGarage.App.Demo.PlatformDemoScene.Name);

BenchmarkSwitcher.FromAssembly(typeof(SceneLoadCheck).Assembly).Run(args);
return 0;
