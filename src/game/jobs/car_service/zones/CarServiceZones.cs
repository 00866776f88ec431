/*
 * Counts the markers a car-service tool touches and ends the tool's station when few enough are
 * left. CollissionScript looks up its rules by kind in Start and runs them on trigger contacts,
 * which lands in one of the handlers below. A handler lowers the zone's counter, adds a step to a
 * progress bar and uses up the marker, then asks CountRunOut whether to finish. Finishing removes
 * the zone's collider, puts the tool away and tells WarWasController to go on. Progress lives on
 * the zone and the controller, while the table itself is static and shared by the zones that use
 * it.
 */
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.CarService.StageSteps;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>
/// What a tool zone does when it meets a marker, by the zone's kind and the marker's kind: the shower, the
/// soap, the second soap pass, the rinse and the window wash. The engine bay adds its cobweb, soap and wipe
/// rules through <see cref="Extend"/>.
/// </summary>
public static class CarServiceZones
{
    /// <summary>The shower's wet patches, those a child may miss, and the bar step that is full without them.</summary>
    public const int WetPatches = 90, ShowerSpare = 4;

    /// <summary>
    /// WetStep is 1/86, about 0.0116, so 86 patches fill the bar and the 4 spare ones are not
    /// needed. The fixed steps need about 100 contacts for SoapStep, 351 for SecondSoapStep, 371
    /// for RinseStep and 200 for WindowStep, so a change in the number of markers calls for a new
    /// step.
    /// </summary>
    public const float WetStep = 1f / (WetPatches - ShowerSpare), SoapStep = 0.01f, SecondSoapStep = 0.00285f, RinseStep = 0.0027f, WindowStep = 0.005f;
    public const int ViewShiftAfter = 24;
    public static readonly Vector3 SecondSoapShift = new(-2.8f, 0, 0), WindowShift = new(-0.9f, 0, 0);

    /// <summary>
    /// A WaterMask zone serves two stations: the marker's kind decides between Shower and Soap, and
    /// both lower the same counter. The Exit rule stops the jets when the tool leaves the car body;
    /// CollissionScript runs it even after the zone has finished.
    /// </summary>
    public static readonly RuleTable<CollissionScript> Table = new RuleTable<CollissionScript>("car-service zones")
        .On(Enter, Only(EnumType.WaterMask), Marker(EnumType.WaterMask), (z, m) => Shower(z, m))
        .On(Exit, Only(EnumType.WaterMask), Marker(EnumType.CarBody), (z, _) => { Stop(z.partile1); Stop(z.partile2); })
        .On(Enter, Only(EnumType.WaterMask), Marker(EnumType.soupMask), (z, m) => Soap(z, m))
        .On(Enter, Only(EnumType.SecondSoap), Marker(EnumType.SecondSoap), (z, m) => SecondSoap(z, m))
        .On(Enter, Only(EnumType.SecondSoapwash), Marker(EnumType.SecondSoapwash), (z, m) => Rinse(z, m))
        .On(Enter, Only(EnumType.WindowWashing), Marker(EnumType.WindowWashing), (z, m) => WindowWash(z, m));

    static readonly HashSet<string> extensions = new();

    public static void Extend(string group, Action<RuleTable<CollissionScript>> add)
    {
        // The table outlives a scene, so a group is added only under a new name; a second call
        // with the same name leaves the table as it is instead of doubling its rules.
        if (extensions.Add(group)) add(Table);
    }

    public static ToolSet Only(params EnumType[] kinds) => ToolSet.Only(kinds.Select(EnumScript.Name).ToArray());

    /// <summary>
    /// Goes through EnumScript.Name, as CollissionScript.Kind and EnumAssigns.Kind do, so both
    /// sides of a match carry the same spelling.
    /// </summary>
    public static Hit Marker(EnumType kind) => Hit.Kind(EnumScript.Name(kind));

    static WarWasController? Stage => WarWasController.Instance is { } c && c ? c : null;

    /// <summary>A touched marker counts once: its collider goes and its cleaned look shows.</summary>
    static void Reveal(GameObject marker)
    {
        if (marker.GetComponent<Collider2D>() is { } c)
        {
            // Switched off before it is destroyed, so the marker is out of play whenever the
            // removal takes effect.
            c.enabled = false;
            EngineObject.Destroy(c);
        }
        if (marker.GetComponent<SpriteMask>() is { } mask) mask.enabled = true;
    }

    static void Shower(CollissionScript z, GameObject marker)
    {
        z.counter--;
        var stage = Stage;
        if (stage != null)
        {
            AddFill(stage.Innerwaterbar, WetStep);
            // Counting from 0, the 25th patch is the first to pass 24, and later patches call
            // BackGroundMove again.
            if (++stage.BgMoveCounter > ViewShiftAfter) stage.BackGroundMove();
        }
        Play(z.partile1);
        Play(z.partile2);
        Reveal(marker);
        // The flag is tested first because CountRunOut marks the zone finished as a side effect.
        // With a counter of 90 and a spare of 4, the 86th patch leaves 4 and passes.
        if (!z.onetimeebter3 || !z.CountRunOut()) return;
        z.onetimeebter3 = false;
        OwnCollider(z);
        var tool = z.Tool;
        Fade(z, 0, 1.5f, Ease.Unset, () =>
        {
            MakeInert(tool);
            // Stage is read again here rather than reusing the local, since up to 1.5 seconds have
            // gone by and the controller may have changed.
            Stage?.WashingComplete();
        });
    }

    static void Soap(CollissionScript z, GameObject marker)
    {
        z.counter--;
        var stage = Stage;
        if (stage != null)
        {
            AddFill(stage.InnerSoupbar, SoapStep);
            if (++stage.BgMoveCounter2 > ViewShiftAfter) stage.BackGroundMove2();
        }
        Play(z.partile1);
        Reveal(marker);
        if (!z.CountRunOut()) return;
        OwnCollider(z);
        var tool = z.Tool;
        Fade(z, 0, 1, Ease.Linear, () =>
        {
            MakeInert(tool);
            CarServiceSounds.TaskDone();
            if (Stage is { } s)
            {
                Play(s.taskCompleteParticles);
                s.SoupComplete();
            }
        });
    }

    static void SecondSoap(CollissionScript z, GameObject marker)
    {
        z.counter--;
        z.counter2--;
        if (Stage is { } stage) AddFill(stage.InnerSoupbar2, SecondSoapStep);
        EngineObject.Destroy(marker);
        // counter2 is a second, separate countdown: when it drops below 1 the view slides on once,
        // while counter still decides the finish.
        if (z.counter2 < 1 && z.onetimeebter2)
        {
            z.onetimeebter2 = false;
            if (Set(z.BGMove)) z.BGMove!.transform.TweenLocalMove(SecondSoapShift, 1.5f).SetEase(Ease.Linear);
        }
        if (!z.CountRunOut()) return;
        OwnCollider(z);
        MakeInert(z.Tool);
        Restart(z.Tool, "Out");
        Stage?.SecondSoupWorkingEnd();
        Show(z.shower);
    }

    static void Rinse(CollissionScript z, GameObject marker)
    {
        z.counter--;
        z.counter2--;
        AddFill(z.InnerBarAmount, RinseStep);
        Reveal(marker);
        if (z.counter2 < 1 && z.onetimeebter)
        {
            z.onetimeebter = false;
            Restart(z.BGMove, "Out");
        }
        if (!z.CountRunOut()) return;
        OwnCollider(z);
        // The bar is run up to 1 because the spare markers and the rounded step can leave it short
        // of full.
        if (Set(z.InnerBarAmount)) z.InnerBarAmount!.TweenFill(1, 0.7f).SetEase(Ease.Linear);
        var tool = z.Tool;
        Fade(z, 0, 1, Ease.Linear, () =>
        {
            Restart(GetParentObject(z.InnerBarAmount), "Out");
            Stop(z.partile1);
            MakeInert(tool);
            if (Set(tool) && tool.GetComponent<Animator>() is { } anim) EngineObject.Destroy(anim);
            Restart(tool, "MoveBak");
            Restart(z.BGMove, "Centre");
            Stage?.DelayCar_SecondSoupwashing();
            Hide(z.shower);
        });
    }

    static void WindowWash(CollissionScript z, GameObject marker)
    {
        z.counter--;
        z.counter2--;
        AddFill(z.InnerBarAmount, WindowStep);
        EngineObject.Destroy(marker);
        if (z.counter2 < 1 && z.onetimeebter)
        {
            z.onetimeebter = false;
            if (Set(z.BGMove)) z.BGMove!.transform.TweenLocalMove(WindowShift, 1).SetEase(Ease.Linear);
        }
        if (!z.CountRunOut()) return;
        Stop(z.partile1);
        OwnCollider(z);
        var tool = z.Tool;
        // The tool is made inert before the fade, not after it as in Soap and Rinse, and the
        // overlay here fades up to 1 instead of down to 0.
        MakeInert(tool);
        if (Set(tool) && tool.GetComponent<Animator>() is { } anim) EngineObject.Destroy(anim);
        Fade(z, 1, 0.8f, Ease.Unset, () =>
        {
            Hide(z.MaskParent);
            Restart(GetParentObject(z.InnerBarAmount), "Out");
            Restart(tool, "Out");
            Stage?.washingWindowScene();
            Hide(z.shower);
        });
    }

    static void OwnCollider(CollissionScript z)
    {
        if (z.GetComponent<Collider2D>() is { } c) EngineObject.Destroy(c);
    }

    /// <summary>The leftover-dirt overlay fades, then <paramref name="then"/>; without an overlay it runs at once.</summary>
    static void Fade(CollissionScript z, float alpha, float seconds, Ease ease, Action then)
    {
        // The controller's next step sits inside the callback, so a zone without an overlay must
        // still run it or the job would stop here. Callers therefore finish their own set-up
        // before calling.
        if (!Set(z.LowOpacity))
        {
            then();
            return;
        }
        z.LowOpacity!.TweenFade(alpha, seconds).SetEase(ease).OnComplete(then);
    }
}
