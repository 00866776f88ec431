using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Scenes;

/// <summary>Scene builders by name. A builder creates the scene's objects; the engine wakes them afterwards.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    readonly List<string> order = new();

    public void Register(string name, Action build)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IReadOnlyList<string> Names => order;

    internal bool TryGet(string name, out Action build) => builders.TryGetValue(name, out build!);

    /// <summary>Removes a scene (tests use it to take out stand-ins).</summary>
    public void Unregister(string name)
    {
        if (builders.Remove(name)) order.Remove(name);
        else Log.Warn($"scene '{name}' was not registered");
    }
}
