// The class is shared with the menus (they read isPaint), so it keeps the shell's namespace.
namespace BubbleGarage.Shell;

/// <summary>
/// The jeep garage's decoration chooser: each choice button dresses a tool or part picture with the chosen
/// sprite. The spray choice is also remembered in <see cref="isPaint"/> and tints the spray's particles.
/// A choice outside a list leaves its picture as it is.
/// </summary>
public sealed partial class Rewarded_Script
{
    public static readonly Color SprayWhite = new(1, 1, 1, 1);
    public static readonly Color SprayGold = new(1, 235f / 255f, 4f / 255f, 1);
    public static readonly Color SprayRed = Color.Hex("#F2545B");

    public List<Sprite> waterGun = new();
    public List<Sprite> SoapGun = new();
    public List<Sprite> waterGun1 = new();
    public List<Sprite> GoldEngine = new();
    public List<Sprite> Handle = new();
    public List<Sprite> Spray = new();
    public List<Sprite> Painted_Door_ = new();

    public SpriteRenderer? dummyWaterGun;
    public Image? dummySoapGun;
    public SpriteRenderer? dummyWaterGun1;
    public Image? dummyGold;
    public Image? dummyHandle;
    public Image? dummySpray;
    public Image? dummyDoor;

    /// <summary>The jeep's own door, which wears the colour sprayed on its close-up.</summary>
    public SpriteRenderer? jeepDoor;

    /// <summary>The spray tool; its first child carries the spray particles.</summary>
    public GameObject? SprayDrag_;

    public void waterGun_Sprite(int id) => Dress(dummyWaterGun, waterGun, id);
    public void SoapGun_Sprite(int id) => Dress(dummySoapGun, SoapGun, id);
    public void waterGun_Sprite1(int id) => Dress(dummyWaterGun1, waterGun1, id);
    public void GoldEngineSprite1(int id) => Dress(dummyGold, GoldEngine, id);
    public void InDoorHandle_Sprite1(int id) => Dress(dummyHandle, Handle, id);

    public void Spray_Sprite1(int id)
    {
        isPaint = id;
        Dress(dummySpray, Spray, id);
        Dress(dummyDoor, Painted_Door_, id);
        Dress(jeepDoor, Painted_Door_, id);
        if (id >= 0 && id < Painted_Door_.Count) Settings.SetInt(BubbleGarage.Art.VehicleLooks.JeepDoorPaintKey, id);
        Color? colour = id switch { 0 => SprayWhite, 1 => SprayGold, 2 => SprayRed, _ => null };
        if (colour is { } c && SprayParticles() is { } particles) particles.main.startColor = c;
    }

    ParticleSystem? SprayParticles()
    {
        if (!SprayDrag_ || SprayDrag_!.transform.childCount == 0) return null;
        return SprayDrag_.transform.GetChild(0).gameObject.GetComponent<ParticleSystem>();
    }

    static Sprite? Pick(List<Sprite>? list, int id) => list != null && id >= 0 && id < list.Count ? list[id] : null;

    static void Dress(SpriteRenderer? target, List<Sprite>? list, int id)
    {
        if (target && Pick(list, id) is { } s) target!.sprite = s;
    }

    static void Dress(Image? target, List<Sprite>? list, int id)
    {
        if (target && Pick(list, id) is { } s) target!.sprite = s;
    }
}
