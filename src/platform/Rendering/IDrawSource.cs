namespace BubbleGarage.Platform.Rendering;

/// <summary>A component that puts something into the frame's draw list while it is enabled and active.</summary>
public interface IDrawSource
{
    void Collect(DrawContext context);
}
