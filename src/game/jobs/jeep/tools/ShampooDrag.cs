namespace BubbleGarage.Jobs.Jeep;

/// <summary>The outer-door foam gun, moved through its touch area; its nozzle is the patches' contact.</summary>
public sealed class ShampooDrag : JeepDragTool
{
    public static ShampooDrag? instance;
    public GameObject? shampooGun;

    protected override void Awake()
    {
        instance = this;
        AnimationScript.GunCreated();
    }

}
