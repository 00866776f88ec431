namespace BubbleGarage.Platform.Core;

/// <summary>
/// A value held by a component (an event list, say) that must not be shared with a copy of the component.
/// <see cref="ObjectCloner"/> asks it for its own copy, with references into the copied tree remapped.
/// </summary>
public interface IRemapOnClone
{
    object CloneRemapped(Func<object?, object?> remap);
}
