/*
 * Maps a press on each kind of sprite to the handler that carries it out. `Table` is the way in:
 * it picks a handler by `EnumType`, and the handler works on the tapped `SpritesClicked` and,
 * where needed, the stage controller. Progress between taps is kept on the sprite itself
 * (`onetime`, `count`, `isCompleted`), and its slots such as `hammer`, `Item1` and `Item2` mean
 * different things for different kinds. Dust clumps report to `IDustClumpBay.Current` instead of
 * the stage. Handlers close the sprite to further taps early, since their tweens outlast the tap.
 */
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>
/// What a tap on each kind of sprite does in the car-service job. Every tap is one-shot: its collider goes in
/// the tap itself. Later station groups may add kinds of their own through <see cref="Extend"/>.
/// </summary>
public static class CarServiceTaps
{
    /// <summary>A third of a bar and a hair more per circle: the third circle, which ends the station, fills it.</summary>
    public const float CircleBarStep = 0.334f, WindowCircleBarStep = 0.334f;
    public const float DrillZoomScale = 1.4421f, DrillZoomSeconds = 0.9f;
    /// <summary>
    /// A local position, so it is measured in the space of the zoomed object's parent.
    /// </summary>
    public static readonly Vector3 DrillZoomAt = new(-1.83f, 2.86f, 0);
    public const float EngineDoorDelay = 1;

    public static readonly RuleTable<SpritesClicked> Table = new RuleTable<SpritesClicked>("car-service taps")
        .On(Press, Only(EnumType.Scarpcliked), ScrapeCircle)
        .On(Press, Only(EnumType.Scarpcliked2), WindowScrapeCircle)
        .On(Press, Only(EnumType.bummberClicked), Bumper)
        .On(Press, Only(EnumType.hammerTouch), Hammer)
        .On(Press, Only(EnumType.BirdNest1, EnumType.BirdNest2), BirdNest)
        .On(Press, Only(EnumType.WireTech), Wire)
        .On(Press, Only(EnumType.DrillZoomButton), DrillZoom)
        .On(Press, Only(EnumType.DrillZoomButton2), DrillZoom2)
        .On(Press, Only(EnumType.EngineDoor), EngineDoor)
        .On(Press, Only(EnumType.DoorRoatet), DoorLeaf)
        .On(Press, Only(EnumType.DrillMachine), DrillMachine)
        .On(Press, Only(EnumType.EngineParticles), DustClump);

    /// <summary>
    /// `Table` is static and outlives any one scene, so the groups already added have to be
    /// remembered just as long.
    /// </summary>
    static readonly HashSet<string> extensions = new();

    /// <summary>Adds a station group's tap rules once (however often its scene is built).</summary>
    public static void Extend(string group, Action<RuleTable<SpritesClicked>> add)
    {
        // The name is recorded before `add` runs, so a group whose `add` throws is not tried again
        // under that name.
        if (extensions.Add(group)) add(Table);
    }

    /// <summary>
    /// Tool sets match on text, so the kinds are turned into their names here and the table can be
    /// written with enum values.
    /// </summary>
    public static ToolSet Only(params EnumType[] kinds) => ToolSet.Only(kinds.Select(EnumScript.Name).ToArray());

    /// <summary>
    /// The pattern drops null and the truth test drops an object that no longer counts as alive, so
    /// callers need only one null check. The same double test guards the sprite's slots below.
    /// </summary>
    static WarWasController? Stage => WarWasController.Instance is { } c && c ? c : null;

    static void ScrapeCircle(SpritesClicked s)
    {
        CarServiceSounds.Tap();
        if (Stage is not { } stage) return;
        stage.AddFill(stage.InnerSoupbar3, CircleBarStep);
        s.OwnCollider(destroy: true);
        stage.ScratchRemoving(s.buttonId);
        stage.HideCircles(stage.allCirclesButton);
    }

    static void WindowScrapeCircle(SpritesClicked s)
    {
        // Closed before the stage is looked up, so the tap is spent even with no stage;
        // `ScrapeCircle` closes its collider only after that check.
        s.OwnCollider(destroy: false);
        CarServiceSounds.Tap();
        if (Stage is not { } stage) return;
        stage.AddFill(stage.InnerSoupbar4, WindowCircleBarStep);
        s.OwnCollider(destroy: true);
        stage.ScratchRemovingWindow(s.buttonId);
        stage.HideCircles(stage.allCirclesButton2);
    }

    static void Bumper(SpritesClicked s)
    {
        s.OwnCollider(destroy: true);
        CarServiceSounds.Play(QuendaClipRoles.BumperTap);
        Stage?.ClickOnBummber();
        // Comes last, and does not depend on the stage: the bumper disappears even when there is
        // none to tell.
        s.gameObject.SetActive(false);
    }

    static void Hammer(SpritesClicked s)
    {
        s.OwnCollider(destroy: true);
        CarServiceSounds.Chime();
        // Two kinds of motion are stopped: tweens aimed at the transform, and those run by a
        // `TweenAnimation` on the sprite.
        Tween.KillTarget(s.transform);
        if (s.GetComponent<TweenAnimation>() is { } shake) shake.KillAll();
        // The count check matters because `GetChild(0)` has nothing to return on a sprite without
        // children.
        if (s.transform.childCount > 0) s.transform.GetChild(0).gameObject.SetActive(false);
        if (AnimatorOf(s.hammer) is { } anim) anim.enabled = true;
    }

    /// <summary>
    /// Serves both nest kinds; what differs between them is only what each sprite holds in its
    /// slots.
    /// </summary>
    static void BirdNest(SpritesClicked s)
    {
        s.OwnCollider(destroy: true);
        CarServiceSounds.Tap();
        if (AnimatorOf(s.hammer) is { } anim) anim.enabled = true;
        Hide(s.Item1);
        Hide(s.Item2);
    }

    static void Wire(SpritesClicked s)
    {
        s.OwnCollider(destroy: true);
        CarServiceSounds.Tap();
        // Resumes by speed where `BirdNest` enables, so the animator must already be enabled and
        // merely paused.
        if (AnimatorOf(s.hammer) is { } anim) anim.speed = 1;
        Hide(s.Item1);
    }

    /// <summary>First tap zooms on the wheel and starts its animation; the second resumes it; later ones do nothing.</summary>
    static void DrillZoom(SpritesClicked s)
    {
        // `onetime` is the gate and `count` the step. Tap one shuts the gate, zooms and makes
        // `count` 1; the gate opens again when the zoom ends. Tap two resumes the animation, makes
        // `count` 2 and leaves the gate shut, so a third tap stops here.
        if (!s.onetime) return;
        s.onetime = false;
        s.OwnCollider(destroy: false);
        CarServiceSounds.Tap();
        Hide(s.hammer);
        if (s.count == 0 && s.Item1 != null && s.Item1)
        {
            var zoomed = s.Item1.transform;
            zoomed.TweenScale(DrillZoomScale, DrillZoomSeconds).SetEase(Ease.Linear);
            // Scale and move last the same 0.9 seconds, so the move's completion alone can stand
            // for the end of the zoom.
            zoomed.TweenLocalMove(DrillZoomAt, DrillZoomSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (s.Item2 != null && s.Item2) s.Item2.SetActive(true);
                if (s.Anim != null && s.Anim) s.Anim.speed = 1;
                s.onetime = true;
            });
        }
        else if (s.count == 1 && s.Anim != null && s.Anim) s.Anim.speed = 1;
        s.count++;
    }

    static void DrillZoom2(SpritesClicked s)
    {
        s.OwnCollider(destroy: false);
        CarServiceSounds.Tap();
        Hide(s.hammer);
        if (s.Anim != null && s.Anim) s.Anim.speed = 1;
        // There is no `onetime` gate in this handler; losing the collider is what keeps it to one
        // tap.
        s.OwnCollider(destroy: true);
        Stage?.AllTyreChnages();
    }

    static void EngineDoor(SpritesClicked s)
    {
        s.OwnCollider(destroy: false);
        CarServiceSounds.Play(QuendaClipRoles.DoorOpen);
        if (s.Anim != null && s.Anim) s.Anim.enabled = true;
        Hide(s.childObject);
        s.enabled = false;
        // Taken now, so the delayed call does not depend on what the slot holds a second later; it
        // still checks that the object is alive.
        var then = s.Item2;
        // Targeting the door's object ties the wait to it, so killing that target's tweens also
        // cancels the reveal.
        Tween.DelayedCall(EngineDoorDelay, () => { if (then != null && then) then.SetActive(true); }).SetTarget(s.gameObject);
    }

    static void DoorLeaf(SpritesClicked s)
    {
        CarServiceSounds.Play(QuendaClipRoles.DoorOpen);
        if (s.Anim != null && s.Anim) s.Anim.enabled = true;
        if (s.hammer != null && s.hammer) s.hammer.SetActive(true);
        // Hiding the whole object takes its collider along, so no separate call is needed. An
        // animator on this same object would stop too, so `Anim` has to sit elsewhere to be seen.
        s.gameObject.SetActive(false);
    }

    /// <summary>The drill acts once; the screw work on <c>hammer</c> takes over (without one, the door choice shows).</summary>
    static void DrillMachine(SpritesClicked s)
    {
        if (s.isCompleted) return;
        s.OwnCollider(destroy: false);
        s.isCompleted = true;
        // Looked up by interface, so this code needs no knowledge of the class doing the screw
        // work. The result is null both when `hammer` is missing and when it carries no such
        // component.
        var drill = s.hammer != null && s.hammer ? s.hammer.GetComponents<Component>().OfType<IDrillAnim>().FirstOrDefault() : null;
        if (drill != null) drill.DrillAnim();
        else Stage?.DoorDrillDone();   // a drill without its screw work: the door choice comes at once
        // Runs whichever branch was taken above: the object in `hammer` loses its own collider and
        // tap, so it cannot be pressed separately.
        if (s.hammer != null && s.hammer)
        {
            if (s.hammer.GetComponent<Collider2D>() is { } c) c.enabled = false;
            if (s.hammer.GetComponent<SpritesClicked>() is { } tap) tap.enabled = false;
        }
        Hide(s.Item1);
    }

    public const int DustClumps = 5;
    /// <summary>
    /// Sideways distance and drop in local units; `DustClump` flips the sign of the first to choose
    /// a side.
    /// </summary>
    public const float DustFlyX = 16, DustFlyY = -7;
    public static readonly Vector3 NextEngineToolAt = new(0.14f, -11.63f, 0);

    /// <summary>A dust clump in the engine bay: it puffs, swells, flies off to one side, then the next clump or tool comes.</summary>
    static void DustClump(SpritesClicked s)
    {
        s.OwnCollider(destroy: false);
        StageSteps.Play(s.particles);
        StageSteps.Play(s.Particle2);
        // Read once and handed on to `DustGone`, so the count and the follow-up concern the same
        // bay even if `Current` changes during the flight.
        var bay = IDustClumpBay.Current;
        // Counted at the tap, not on landing. `DustGone` runs about 1.1 seconds later (0.2 swell,
        // 0.3 wait, 0.6 flight) and sees any taps made meanwhile.
        if (bay != null) bay.AllDustParticlesCount++;
        Hide(s.Item1);
        CarServiceSounds.Play(QuendaClipRoles.PartTap);
        var t = s.transform;
        t.TweenScale(1.3f, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            var x = Rand.value > 0.5f ? DustFlyX : -DustFlyX;
            t.TweenLocalMove(new Vector3(x, DustFlyY, 0), 0.6f).SetDelay(0.3f).SetEase(Ease.InBack).OnComplete(() => DustGone(s, bay));
        });
    }

    static void DustGone(SpritesClicked s, IDustClumpBay? bay)
    {
        if (bay == null) return;
        // After the first clump the count is 1, so `WebParticles(1)` offers the next; after the
        // fifth, 5 < 5 fails and the ending below runs.
        if (bay.AllDustParticlesCount < DustClumps)
        {
            bay.WebParticles(bay.AllDustParticlesCount);
            return;
        }
        // For a dust clump, `hammer` holds the next tool.
        var next = s.hammer;
        if (next != null && next) next.SetActive(true);
        bay.DelaytimeToolInSounds2();
        // The tool waits 2 seconds and travels 0.8, so `Item2` and the bar's "In" come about 2.8
        // seconds after the last clump is gone. Without a next tool neither happens.
        if (next != null && next)
            next.transform.TweenLocalMove(NextEngineToolAt, 0.8f).SetDelay(2).SetEase(Ease.OutBack).OnComplete(() =>
            {
                if (s.Item2 != null && s.Item2) s.Item2.SetActive(true);
                StageSteps.Restart(StageSteps.GetParentObject(bay.InnerDustBar), "In");
            });
        // Not part of the callback: sound and sparkle start at once, while the tool is still
        // waiting to move.
        CarServiceSounds.TaskDone();
        StageSteps.Play(bay.taskCompleteParticles);
    }

    static Animator? AnimatorOf(GameObject? go) => go != null && go ? go.GetComponent<Animator>() : null;

    /// <summary>
    /// Accepts an empty or dead slot, which lets handlers pass optional slots without checking them
    /// first.
    /// </summary>
    static void Hide(GameObject? go)
    {
        if (go != null && go) go.SetActive(false);
    }
}
