/*
 * Lets a sprite be dragged by a finger and work as a scrubbing tool while it is held. The pointer
 * handlers set the held flag, move the object and start or stop the effects, and Update does the
 * scrubbing from the object's current position. Start records the place it glides back to.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.App.Demo;

/// <summary>A tool the child drags: it follows the finger, scrubs and bubbles while held, and glides home.</summary>
public sealed class DemoSponge : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public DemoScrubber? scrubber;
    public ParticleSystem? bubbles;
    public GameObject? hint;

    Vector3 home;
    Vector3 grabOffset;
    bool held;

    protected override void Start() => home = transform.position;

    public void OnPointerDown(PointerEventData e)
    {
        held = true;
        // Stops a glide home still under way, which would otherwise pull against the finger.
        Tween.KillTarget(transform);
        // Keeps the grabbed point under the finger, so the sponge does not jump to centre itself
        // on it.
        grabOffset = transform.position - WorldOf(e.position);
        transform.TweenScale(1.15f, 0.12f).SetEase(Ease.OutBack);
        if (hint != null) hint.SetActive(false);
        if (bubbles != null) bubbles.Play();
    }

    public void OnDrag(PointerEventData e) => transform.position = WorldOf(e.position) + grabOffset;

    public void OnPointerUp(PointerEventData e)
    {
        held = false;
        if (bubbles != null) bubbles.Stop();
        transform.TweenScale(1f, 0.15f);
        transform.TweenMove(home, 0.5f).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        // Scrubbing here and not in OnDrag means a finger held still keeps rubbing.
        if (!held) return;
        if (scrubber != null) scrubber.ScrubAt(transform.position);
        if (bubbles != null) bubbles.transform.position = transform.position;
    }

    static Vector3 WorldOf(Vector2 screen)
    {
        // The depth of 10 is the distance from the demo's camera at z = -10 to the plane z = 0.
        var p = Camera.main!.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 10));
        return new Vector3(p.x, p.y, 0);
    }
}
