namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>Marks the body-paint station's spray tool; the drag and the paint are other components' work.</summary>
public sealed class PaintingDraging : Behaviour
{
}
