namespace BubbleGarage.Jobs.Jeep;

/// <summary>The screw machine that drives the two door screws in, top first.</summary>
public sealed class Screw_Machine_Drag : JeepDragTool
{
    public static Screw_Machine_Drag? instance;
    public Collider2D?[] Collider = new Collider2D?[2];
    protected override bool Buzzes => false;
    protected override void Awake() => instance = this;
}
