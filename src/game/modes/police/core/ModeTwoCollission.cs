using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using static BubbleGarage.Modes.CarService.Zones.EnumScript;

namespace BubbleGarage.Modes.Police.Core;

/// <summary>A police tool's hit zone: soap spots that foam, bees that are hit, a surface the blower clears.</summary>
public sealed class ModeTwoCollission : Behaviour
{
    public EnumType enumType;
    public ParticleSystem? partile1;
    public SpriteRenderer? OpacityReduce;
    public GameObject? dragging;
    public GameObject? hammer;
    public float opacityIncreaseRate = 0.2f;
    public float maxOpacity = 0.7f;
    public bool hasPrinted;
    public int beecount;
    public Image? InnerBar;
    public ParticleSystem? taskparticls;
    public bool onetime = true;
}
