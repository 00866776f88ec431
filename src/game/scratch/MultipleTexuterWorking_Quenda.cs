namespace BubbleGarage.Scratch;

/// <summary>The picture entry as the RestoreCard surfaces list it; same fields.</summary>
public sealed class MultipleTexuterWorking_Quenda : MultipleTexuterWorking
{
}
