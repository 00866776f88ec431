using BubbleGarage.Platform.UI;
using static BubbleGarage.Modes.CarService.Zones.EnumScript;

namespace BubbleGarage.Modes.Police.Core;

/// <summary>A tappable police sprite: its kind chooses a one-shot action and the station it reports to.</summary>
public sealed class ModeTwoSpriteClicked : Behaviour
{
    public EnumType enumType;
    public Animator? Anim;
    public GameObject? Item1, Item2, Item3;
    public Image? InnerBar;
}
