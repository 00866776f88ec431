/*
 * Builds a playable demo scene entirely in code: camera, background, car with mud, sponge,
 * particles and a small UI. Register hands Build to the engine under the scene's name. Build
 * creates the objects and then wires them by setting public fields: the sponge drives the scrubber
 * and the bubbles, while the progress meter reads the scrubber and sets off the sparkles and the
 * car's bounce. The helpers below each create one kind of object and return what Build needs for
 * that wiring.
 */
using BubbleGarage.Art;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.App.Demo;

/// <summary>
/// A small scene that shows the platform at work: a muddy car to scrub with a sponge (sprites, a scratch
/// mask, a draggable collider, particles, tweens), a progress bar and a reset button (UI).
/// </summary>
public static class PlatformDemoScene
{
    public const string Name = "PlatformDemo";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    static void Build()
    {
        // DemoSponge finds this camera through Camera.main, and its screen conversion counts on
        // the z of -10 set here.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().backgroundColor = Color.Hex("#EAF6FB");

        Sprite("Garage", "shell/menu_bg_clean", Vector3.zero, -100);
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0, -0.3f, 0);
        car.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        var vehicle = VehicleRigBuilder.Build(VehicleRigs.ClassicCar, car.transform);
        // The rig must have a part called "mud" that carries a sprite, because DemoScrubber reads
        // it on waking.
        var mud = vehicle.Part("mud")!;
        // Switched on explicitly, so the mud shows whatever state the builder left the part in.
        mud.gameObject.SetActive(true);
        mud.name = "Mud";
        var scrubber = mud.gameObject.AddComponent<DemoScrubber>();

        var bubbles = Bubbles();
        var sparkles = Sparkles();

        var sponge = Sprite("Sponge", "common/tool_sponge", new Vector3(6.4f, -3.2f, 0), 50);
        sponge.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        // Takes the sprite's own bounds, so the area that can be grabbed follows the art if it is
        // swapped.
        sponge.gameObject.AddComponent<BoxCollider2D>().size = sponge.sprite!.bounds.size;
        var drag = sponge.gameObject.AddComponent<DemoSponge>();
        drag.scrubber = scrubber;
        drag.bubbles = bubbles;

        var hint = Sprite("HintHand", "common/hint_hand", new Vector3(6.8f, -3.7f, 0), 51);
        // Swings between the two points without end; DemoSponge hides the hand at the first press,
        // and nothing here shows it again.
        hint.transform.TweenLocalMove(new Vector3(5.8f, -2.9f, 0), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        drag.hint = hint.gameObject;

        BuildUi(scrubber, sparkles, car.transform);
    }

    /// <summary>
    /// Returns the renderer rather than the object, as callers need its sprite and can reach the
    /// object through it. A higher order is drawn in front: the background uses -100, the sponge 50
    /// and the hint 51.
    /// </summary>
    static SpriteRenderer Sprite(string name, string art, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.LoadOrPlaceholder(art);
        sr.sortingOrder = order;
        return sr;
    }

    static ParticleSystem Bubbles()
    {
        var go = new GameObject("Bubbles");
        var ps = go.AddComponent<ParticleSystem>();
        // Stays idle until DemoSponge calls Play on a press; the release calls Stop.
        ps.main.playOnAwake = false;
        ps.main.startLifetime = new ParticleRange(0.6f, 1.2f);
        ps.main.startSpeed = new ParticleRange(0.8f, 1.8f);
        ps.main.startSize = new ParticleRange(0.15f, 0.4f);
        ps.main.startColor = new Color(1, 1, 1, 0.85f);
        // Negative gravity makes the bubbles drift upwards.
        ps.main.gravityModifier = -0.05f;
        // In world space, bubbles already released stay where they are while DemoSponge moves the
        // emitter along.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With lifetimes of 0.6 to 1.2 s, 30 a second keeps roughly 27 bubbles alive at once.
        ps.emission.rateOverTime = 30;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.5f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.FadeOut();
        ps.sortingOrder = 7;
        return ps;
    }

    static ParticleSystem Sparkles()
    {
        var go = new GameObject("Sparkles");
        go.transform.position = new Vector3(0, 0.2f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        // Without looping, each Play from DemoProgress gives one shower and then ends.
        ps.main.loop = false;
        ps.main.startLifetime = new ParticleRange(0.8f, 1.4f);
        ps.main.startSpeed = new ParticleRange(2, 5);
        ps.main.startSize = new ParticleRange(0.3f, 0.6f);
        ps.main.startColor = Color.Hex("#FFD23F");
        // No steady stream: all 40 particles come from the single burst at time 0.
        ps.emission.rateOverTime = 0;
        ps.emission.SetBursts(new ParticleSystem.Burst(0, 40));
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 1.5f;
        ps.texture = ArtLibrary.LoadOrPlaceholder("common/star_sparkle").texture;
        ps.blendMode = BlendMode.Additive;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.FadeOut();
        ps.sortingOrder = 8;
        return ps;
    }

    /// <summary>
    /// Comes last in Build because the meter and the reset button need the scrubber, the sparkles
    /// and the car to exist.
    /// </summary>
    static void BuildUi(DemoScrubber scrubber, ParticleSystem sparkles, Transform car)
    {
        var canvasGo = new GameObject("Canvas", new RectTransform());
        canvasGo.AddComponent<Canvas>();

        var frame = UiObject("ProgressFrame", canvasGo.transform, new Vector2(0, -90), new Vector2(760, 64), new Vector2(0.5f, 1));
        var frameImage = frame.AddComponent<Image>();
        frameImage.color = Color.Hex("#2B3A67");
        // The frame and the fill are only for show, so they do not catch presses.
        frameImage.raycastTarget = false;
        // 20 units smaller than the frame each way, which leaves a border of 10 all round.
        var fill = UiObject("ProgressFill", frame.transform, Vector2.zero, new Vector2(740, 44), new Vector2(0.5f, 0.5f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = Color.Hex("#7BD389");
        // Filled mode is what makes the fillAmount written by DemoProgress change the visible
        // width.
        fillImage.type = Image.Type.Filled;
        fillImage.fillMethod = Image.FillMethod.Horizontal;
        fillImage.fillAmount = 0;
        fillImage.raycastTarget = false;

        var label = UiObject("ProgressText", frame.transform, Vector2.zero, new Vector2(740, 60), new Vector2(0.5f, 0.5f));
        var text = label.AddComponent<Text>();
        text.fontSize = 40;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;

        var reset = UiObject("ResetButton", canvasGo.transform, new Vector2(110, -100), new Vector2(150, 150), new Vector2(0, 1));
        var resetImage = reset.AddComponent<Image>();
        resetImage.sprite = ArtLibrary.LoadOrPlaceholder("common/btn_replay");
        var button = reset.AddComponent<Button>();
        // The button only clears the mask. The meter follows by itself, since it reads the
        // scrubber's progress each frame.
        button.onClick.AddListener(scrubber.ResetMud);

        // Added before its fields are set; its Update returns early while the scrubber, fill or
        // label is null.
        var meter = canvasGo.AddComponent<DemoProgress>();
        meter.scrubber = scrubber;
        meter.fill = fillImage;
        meter.label = text;
        meter.sparkles = sparkles;
        meter.car = car;
    }

    static GameObject UiObject(string name, Transform parent, Vector2 at, Vector2 size, Vector2 anchor)
    {
        // Equal minimum and maximum anchors pin the object to one point of its parent, so size is
        // its real size and not a stretch: (0.5, 1) is the top centre, (0, 1) the top left.
        var rt = new RectTransform { anchorMin = anchor, anchorMax = anchor, sizeDelta = size, anchoredPosition = at };
        var go = new GameObject(name, rt);
        // False keeps the position just set relative to the new parent.
        go.transform.SetParent(parent, false);
        return go;
    }
}
