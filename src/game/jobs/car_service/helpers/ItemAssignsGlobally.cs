using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>
/// Puts the stored choices (lights, tyres, paint, bumper) on a station's vehicle pictures whenever the station
/// shows, and relays the tyre animation's events.
/// </summary>
public sealed class ItemAssignsGlobally : Behaviour
{
#pragma warning disable CS8981   // the stored scene data spells it so
    public enum finalscene { No = 0, Yes = 1 }
#pragma warning restore CS8981

    public const float TyreBarStep = 0.091f;

    public SpriteRenderer? lightparent, Bubmperparent, BackTyreParent, FrontTyre1, FrontTyre2;
    public Sprite?[] lightsprite = [], bumbersprites = [], BackTyreSprite = [], FrontTyreSprite = [];
    public GameObject? hand, hand2, Itemcollider;
    public Image? fillbar;
    public Sprite?[] colorsprites = [];
    public SpriteRenderer? paintBodySprite;
    public finalscene Scenefinal;
    public GameObject?[] bumbersfinal = [];

    protected override void OnEnable()
    {
        if (Set(lightparent)) lightparent!.sprite = Choice(lightsprite, StoredKeys.LightsID);
        if (Set(BackTyreParent))
        {
            BackTyreParent!.sprite = Choice(BackTyreSprite, StoredKeys.TyreID);
            var front = Choice(FrontTyreSprite, StoredKeys.TyreID);
            if (Set(FrontTyre1)) FrontTyre1!.sprite = front;
            if (Set(FrontTyre2)) FrontTyre2!.sprite = front;
        }
        if (Set(paintBodySprite)) paintBodySprite!.sprite = Choice(colorsprites, StoredKeys.PaintingID);
        if (Scenefinal == finalscene.Yes)
        {
            var id = StoredChoice.Read(StoredKeys.BubmperID, bumbersfinal.Length);
            for (var i = 0; i < bumbersfinal.Length; i++)
                if (Set(bumbersfinal[i])) bumbersfinal[i]!.SetActive(i == id);
            return;
        }
        if (Set(Bubmperparent)) Bubmperparent!.sprite = Choice(bumbersprites, StoredKeys.BubmperID);
    }

    public void Animzero()
    {
        Pause();
        Show(hand);
        WakeCollider();
    }

    public void Animzero2()
    {
        AddFill(fillbar, TyreBarStep);
        Pause();
        Show(hand2);
        WakeCollider();
    }

    public void AnimComplete()
    {
        Pause();
        if (WarWasController.Instance is { } stage && stage) stage.TyreAnimationComplete();
        Restart(GetParentObject(fillbar), "Out");
    }

    void Pause()
    {
        if (GetComponent<Animator>() is { } a) a.speed = 0;
    }

    void WakeCollider()
    {
        if (Set(Itemcollider) && Itemcollider!.GetComponent<CircleCollider2D>() is { } c) c.enabled = true;
    }

    static Sprite? Choice(Sprite?[] sprites, string key) =>
        sprites.Length == 0 ? null : sprites[StoredChoice.Read(key, sprites.Length)];
}
