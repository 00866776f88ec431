using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Scenes;

/// <summary>
/// Scene builders by name. A builder creates the scene's objects; the engine wakes them afterwards. A large scene
/// registers its builder in steps (each <c>yield return</c> names what was just built), so a loading screen can
/// build it a step a frame while its bar runs (<see cref="Engine.PrepareScene"/>); opened directly, every step runs at once.
/// </summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Func<IEnumerable<string>>> builders = new(StringComparer.Ordinal);
    readonly List<string> order = new();

    public void Register(string name, Action build) => Register(name, () => Once(build));

    public void Register(string name, Func<IEnumerable<string>> buildInSteps)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = buildInSteps;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IReadOnlyList<string> Names => order;

    internal bool TryGet(string name, out Func<IEnumerable<string>> build) => builders.TryGetValue(name, out build!);

    /// <summary>Removes a scene (tests use it to take out stand-ins).</summary>
    public void Unregister(string name)
    {
        if (builders.Remove(name)) order.Remove(name);
        else Log.Warn($"scene '{name}' was not registered");
    }

    static IEnumerable<string> Once(Action build)
    {
        build();
        yield break;
    }
}
