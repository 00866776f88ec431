namespace BubbleGarage.Scratch;

/// <summary>
/// A touch area that hands the finger to another tool (a bigger target than the tool itself). While that tool
/// is out, tap-to-rub works the tool, not the area.
/// </summary>
public interface IToolRelay
{
    Behaviour? RelayedTool { get; }
}
