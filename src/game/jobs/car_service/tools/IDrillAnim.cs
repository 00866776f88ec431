namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>The door station's power drill as the drill tap sees it: tapped once, it takes the screws out.</summary>
public interface IDrillAnim
{
    void DrillAnim();
}
