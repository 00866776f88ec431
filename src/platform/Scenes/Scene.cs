namespace BubbleGarage.Platform.Scenes;

/// <summary>The open scene: its registered name and a handle that changes with every load.</summary>
public readonly record struct Scene(string name, int handle)
{
    public bool IsValid => handle > 0;
}
