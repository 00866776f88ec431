namespace BubbleGarage.Shell;

/// <summary>
/// The jeep garage's decoration chooser. The menus read only <see cref="isPaint"/>, the spray style chosen
/// last, to paint the menu car.
/// </summary>
public sealed partial class Rewarded_Script : Behaviour
{
    /// <summary>0 = white, 1 = gold; kept in memory for the life of the process.</summary>
    public static int isPaint;
}
