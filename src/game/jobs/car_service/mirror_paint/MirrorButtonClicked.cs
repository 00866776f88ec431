using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// A button of the mirror station that acts as soon as the finger reaches it (a slide onto it is enough): the
/// broken mirror that calls the hammer, an aim circle that swings it, or the last button that moves on. Each
/// acts once.
/// </summary>
public sealed class MirrorButtonClicked : Behaviour, IPointerEnterHandler, IPointerDownHandler, IHasKind
{
    public const string MirrorHammer = "MirrorHammer", WaterMask = "WaterMask", CarBody = "CarBody";

    public string enumType = "";
    public GameObject? Item1, Item2;

    public string Kind => enumType;

    public void OnPointerEnter(PointerEventData eventData) => Act();
    public void OnPointerDown(PointerEventData eventData) => Act();

    void Act()
    {
        if (!isActiveAndEnabled || GetComponent<Collider2D>() is not { enabled: true } own) return;
        own.enabled = false;
        var mirror = MirrorSceneController.Instance;
        switch (enumType)
        {
            case MirrorHammer:
                ServiceSounds.Play(ServiceSounds.Tap);
                if (mirror) mirror!.MirrorButtonClickedFunction();
                break;
            case WaterMask:
                if (Item1 && Item1!.GetComponent<Animator>() is { } anim)
                {
                    anim.enabled = true;
                    anim.speed = 1;
                }
                if (mirror) mirror!.SoundInPlay();
                break;
            case CarBody:
                ServiceSounds.Interstitial();
                ServiceSounds.Play(ServiceSounds.Tap);
                if (mirror) mirror!.NextSceneActive();
                break;
        }
        gameObject.SetActive(false);
    }
}
