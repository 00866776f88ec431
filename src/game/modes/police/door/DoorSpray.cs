using System.Collections;
using BubbleGarage.Modes.CarService.Rear;
using BubbleGarage.Modes.Police.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;

namespace BubbleGarage.Modes.Police.Door;

/// <summary>
/// The spray that comes after the last things are gone: held over the open door for a moment it freshens the
/// car, sparkles, leaves, and the mat peeking out of the car shows, to be tapped.
/// </summary>
public sealed class DoorSpray : Behaviour, ITriggerStay2D
{
    public const string Sprayed = "DoorSprayed";
    public const float SpraySeconds = 1;

    public GameObject? door;
    public GameObject? mat;
    public ParticleSystem? sparkle;
    public Vector3 exit = ModeTwoDoorWorking.ToolExit;
    public float sprayed;
    public Action<string> announce = _ => { };

    bool done;

    protected override void OnEnable()
    {
        if (door && !done) door!.SetActive(true);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (done || !door || other.gameObject != door) return;
        if (GetComponent<BackSceneSPriteDragging>() is not { isDragging: true }) return;
        sprayed += Time.deltaTime;
        if (sprayed < SpraySeconds) return;
        done = true;
        StartCoroutine(Fresh());
    }

    IEnumerator Fresh()
    {
        announce(Sprayed);
        if (sparkle) sparkle!.Play();
        PoliceSounds.Play(PoliceSounds.Done);
        if (GetComponent<BackSceneSPriteDragging>() is { } drag && drag.isDragging) drag.StopDragging();
        ModeTwoDoorWorking.Instance?.DisableObject(gameObject);
        if (door) door!.SetActive(false);
        if (GetComponent<BackSceneSPriteDragging>() is { particles: { } mist } && mist) mist.Stop();
        yield return transform.TweenLocalMove(exit, ModeTwoDoorWorking.ToolOutSeconds).SetDelay(ModeTwoDoorWorking.ToolOutDelay).SetEase(Ease.OutBack);
        PoliceSounds.Play(PoliceSounds.ToolGone);
        if (mat) mat!.SetActive(true);
    }
}
