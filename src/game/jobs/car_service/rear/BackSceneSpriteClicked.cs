/*
 * Turns a press on a sprite into the action its enumType selects; an unknown kind does nothing.
 * The opening press enables the rear's controller, which later arms the first clump. A pressed
 * clump raises the count kept on its controller, plays its flight as a coroutine, and only then
 * calls ClumpGone there, so the controller decides what follows. The count must rise before that
 * call, because the rear's controller uses it as the index of the next clump.
 */
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// A tappable sprite of the rear (and of the final look's dust): the rear's opening latch, or a dust clump that
/// puffs, grows and flies off, then offers the next clump or brings the next tool.
/// </summary>
public sealed class BackSceneSpriteClicked : Behaviour, IPointerDownHandler, IHasKind
{
    public const string BackJeepClicked = "BackJeepClicked", BackCarParticles = "BackCarParticles", FinalCarDustParticles = "FinalCarDustParticles";
    public const int RearClumps = 6, FinalClumps = 5, FinalDustOrderRaise = 100, RearDustOrder = 16;
    public const float FlyX = 16, FlyY = -7;

    public string enumType = "";
    public GameObject? hammer, Item1, Item2, Item3;
    public ParticleSystem? particles, particles2;

    public string Kind => enumType;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A clump whose component is still disabled ignores presses until the controller's
        // WebParticles enables it.
        if (!isActiveAndEnabled) return;
        switch (enumType)
        {
            case BackJeepClicked: OpenRear(); break;
            case BackCarParticles: StartCoroutine(RearClumpOff()); break;
            case FinalCarDustParticles: StartCoroutine(FinalClumpOff()); break;
        }
    }

    void OpenRear()
    {
        DisableOwnCollider();
        // Item2 wins when it is set; the static instance is the fallback and is null until the
        // controller's Awake has run.
        var rear = Item2 ? Item2!.GetComponent<CarBackSceneController>() : CarBackSceneController.Instance;
        if (rear)
        {
            rear!.enabled = true;
            rear.CircleFirstEnable();
        }
        ServiceSounds.Play(ServiceSounds.Open);
        if (Item1) Item1!.SetActive(true);
        if (hammer)
        {
            if (hammer!.GetComponent<Collider2D>() is { } c) Destroy(c);
            hammer.SetActive(false);
        }
        if (Item3) Destroy(Item3!);
    }

    IEnumerator RearClumpOff()
    {
        var rear = CarBackSceneController.Instance;
        // Leaving before the collider goes off keeps the clump tappable when there is no
        // controller to count it.
        if (!rear) yield break;
        DisableOwnCollider();
        Puff();
        // Counted at the tap, not after the flight: the first tap makes it 1, so ClumpGone then
        // arms the clump at index 1.
        rear!.AllDustParticlesCount++;
        if (Item1) Item1!.SetActive(false);
        HideHint();
        ServiceSounds.Play(ServiceSounds.Pop);
        yield return transform.TweenScale(1.1f, 0.2f).SetEase(Ease.Linear);
        if (GetComponent<SpriteRenderer>() is { } r) r.sortingOrder = RearDustOrder;
        yield return FlyOff();
        gameObject.SetActive(false);
        // No yield stands between hiding the clump and this call, so both happen in one step. The
        // clump passes itself because the controller takes the brush from the last one's hammer
        // field.
        rear.ClumpGone(this);
    }

    IEnumerator FinalClumpOff()
    {
        var look = FinalSceneFinalLook.Instance;
        if (!look) yield break;
        DisableOwnCollider();
        look!.AllDustParticlesCount++;
        if (Item1) Item1!.SetActive(false);
        HideHint();
        // Added to the current order rather than set, so clumps keep their order among themselves.
        if (GetComponent<SpriteRenderer>() is { } r) r.sortingOrder += FinalDustOrderRaise;
        ServiceSounds.Play(ServiceSounds.Pop);
        var s = transform.localScale;
        // Growth is relative here: a clump at scale 0.8 swells to 1.1, whereas a rear clump goes
        // to 1.1 from whatever size it had.
        yield return transform.TweenScale(new Vector3(s.x + 0.3f, s.y + 0.3f, s.z + 0.3f), 0.2f).SetEase(Ease.Linear);
        yield return FlyOff();
        gameObject.SetActive(false);
        look.ClumpGone(hammer);
    }

    Tween FlyOff()
    {
        // The side is picked at random; with the delay the flight takes 0.9 seconds, and callers
        // yield on it before hiding the clump.
        var x = Rand.value > 0.5f ? FlyX : -FlyX;
        return transform.TweenLocalMove(new Vector3(x, FlyY, 0), 0.6f).SetDelay(0.3f).SetEase(Ease.Linear);
    }

    void Puff()
    {
        if (particles) particles!.Play();
        if (particles2) particles2!.Play();
    }

    /// <summary>The hint shown on a clump while it waits (its child 0) goes with the tap.</summary>
    void HideHint()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
    }

    void DisableOwnCollider()
    {
        if (GetComponent<Collider2D>() is { } c) c.enabled = false;
    }
}
