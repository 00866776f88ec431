/*
 * Builds one rule table that gives the jeep tools their separate behaviour, while JeepDragTool
 * supplies the shared movement. Each tool takes its rules by class name in Start, then runs them
 * at press, drag, release and contact; contact rules also match the name of the object touched.
 * The actions reach the stations through their static instances, so tools and stations hold no
 * references to each other here. Several rules can apply to one tool at the same moment, such as a
 * sound, a collider switch and a station flag.
 */
using BubbleGarage.Audio;
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Jeep.JeepKit;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// What each jeep tool does besides following the finger: the flag it raises on touch, the sound it loops while
/// it moves, how it switches its contact collider, and what its contacts do. Keyed by the tool's class.
/// </summary>
public static class JeepToolRules
{
    static ToolSet Only(params string[] tools) => ToolSet.Only(tools);

    /// <summary>Tools whose contact collider takes contacts only while held.</summary>
    static readonly ToolSet HeldContact = Only(nameof(ShowerDrag), nameof(Shower_Door), nameof(Screw_Machine_Drag), nameof(SprayDrag));

    /// <summary>Tools whose release stops the one looping tool sound.</summary>
    static readonly ToolSet QuietOnRelease = ToolSet.Except(nameof(BrushDrag), nameof(Screw_Machine_Drag));

    /// <summary>
    /// Started again with each move. ShowerDrag, DragShowerDoor and ShampooDrag are here but not in
    /// SoundOnTouch, so a press without movement starts no loop for them.
    /// </summary>
    static readonly (string tool, ToolsSound loop)[] Loops =
    [
        (nameof(MyDrag), ToolsSound.WaterGun), (nameof(DragShowerDoor), ToolsSound.WaterGun),
        (nameof(ShowerDrag), ToolsSound.Shower_spray), (nameof(Shower_Door), ToolsSound.Shower_spray), (nameof(SprayDrag), ToolsSound.Shower_spray),
        (nameof(BlowerDrag), ToolsSound.Blower), (nameof(BlowerForBackSide), ToolsSound.Blower),
        (nameof(SpongeDrag), ToolsSound.Sponge), (nameof(VaccumDrag), ToolsSound.Vaccum), (nameof(VaccumDrag_Door), ToolsSound.Vaccum),
        (nameof(ShampooDrag), ToolsSound.foaming), (nameof(GrinderDrag), ToolsSound.Grinder),
    ];

    /// <summary>The sound a tool starts on touch (the rest start once they move).</summary>
    static readonly (string tool, ToolsSound sound)[] SoundOnTouch =
    [
        (nameof(MyDrag), ToolsSound.WaterGun), (nameof(BlowerDrag), ToolsSound.Blower), (nameof(SpongeDrag), ToolsSound.Sponge),
        (nameof(BlowerForBackSide), ToolsSound.Blower), (nameof(VaccumDrag), ToolsSound.Vaccum), (nameof(VaccumDrag_Door), ToolsSound.Vaccum),
        (nameof(Shower_Door), ToolsSound.Shower_spray), (nameof(GrinderDrag), ToolsSound.Grinder), (nameof(SprayDrag), ToolsSound.Shower_spray),
    ];

    /// <summary>
    /// Must stay below the sets and lists above: static fields are initialised in written order,
    /// and Build would otherwise read them as null.
    /// </summary>
    public static readonly RuleTable<JeepDragTool> Table = Build();

    static RuleTable<JeepDragTool> Build()
    {
        var t = new RuleTable<JeepDragTool>("jeep garage");
        // One rule for each pair: the BlowerDrag entry becomes "on press, for BlowerDrag only,
        // loop Blower".
        foreach (var (tool, sound) in SoundOnTouch) t.On(Press, Only(tool), _ => Loop(sound));
        // Written in full because plain Drag would mean the Drag class of this namespace, not the
        // moment.
        foreach (var (tool, sound) in Loops) t.On(ToolMoment.Drag, Only(tool), _ => Loop(sound));
        // The drag rule repeats the press rule, so a collider switched back during a stroke
        // becomes a trigger again at the next move. Release undoes both.
        t.On(Press, HeldContact, d => d.SetTrigger(true))
         .On(ToolMoment.Drag, HeldContact, d => d.SetTrigger(true))
         .On(Release, HeldContact, d => d.SetTrigger(false))
         .On(Release, QuietOnRelease, _ => StopLoop());

        // ---- flags the stations watch ----
        t.On(Press, Only(nameof(MyDrag)), _ => Hide(GamePlay.instance?.indication))
         .On(Press, Only(nameof(BlowerDrag)), _ => Engine(e => e.isFinish = true))
         .On(Press, Only(nameof(SpongeDrag)), _ => Engine(e => e.isSponged = true))
         .On(Release, Only(nameof(SpongeDrag)), _ => Engine(e => e.isSponged = false))
         .On(Press, Only(nameof(BlowerForBackSide)), _ => Trunk(b => b.isCompleted = true))
         .On(Press, Only(nameof(VaccumDrag)), _ => Trunk(b => b.IsVaccumDust = true))
         .On(Release, Only(nameof(VaccumDrag)), _ => Trunk(b => b.IsVaccumDust = false))
         .On(Press, Only(nameof(VaccumDrag_Door)), _ => InDoor(d => d.isVaccumTrue = true))
         .On(Press, Only(nameof(Screw_Machine_Drag)), _ => InDoor(d => { Hide(d.HandInd_1); Hide(d.HandInd_2); }))
         .On(Press, Only(nameof(DragShowerDoor)), _ => Hide(AnimationScript.instance?.indicator))
         .On(Press, Only(nameof(GrinderDrag)), _ => Grinder(g => g.Spin(true)))
         .On(Release, Only(nameof(GrinderDrag)), _ => Grinder(g => g.Spin(false)));

        // ---- the brush sways while it moves ----
        t.On(Press, Only(nameof(BrushDrag)), d => SetAnimator(d.gameObject, true))
         .On(ToolMoment.Drag, Only(nameof(BrushDrag)), d => SetAnimator(d.gameObject, true))
         .On(Release, Only(nameof(BrushDrag)), d => SetAnimator(d.gameObject, false));

        // ---- the foam gun: its nozzle takes contacts and foams while held ----
        t.On(Press, Only(nameof(ShampooDrag)), d => Gun(d, true))
         .On(ToolMoment.Drag, Only(nameof(ShampooDrag)), d => Gun(d, true))
         .On(Release, Only(nameof(ShampooDrag)), d => { StopTool(); Gun(d, false); });

        // ---- contacts ----
        t.On(Enter, Only(nameof(ShowerDrag)), Hit.Name(Engine_Clean_Manager.ShampooPatch), (_, patch) => Engine(e => e.Rinse(patch)))
         .On(Enter, Only(nameof(BlowerDrag)), Hit.Name(Engine_Clean_Manager.SpiderName), (_, spider) => { OneShot(ToolsSound.SpiderClear); Hide(spider); })
         .On(Enter, Only(nameof(BrushDrag)), Hit.Name(BackSideCleaning.RightWeb), (d, _) => Trunk(b => b.BrushRightWeb((BrushDrag)d)))
         .On(Enter, Only(nameof(BrushDrag)), Hit.Name(BackSideCleaning.LeftWeb), (d, _) => Trunk(b => b.BrushLeftWeb((BrushDrag)d)))
         .On(Enter, Only(nameof(Shower_Door)), Hit.Name(InsideDoorCleaner.FoamPatch), (d, patch) => InDoor(i => i.Rinse((Shower_Door)d, patch)))
         .On(Enter, Only(nameof(Screw_Machine_Drag)), Hit.Name(InsideDoorCleaner.TopHole), (d, _) => InDoor(i => i.TopScrew((Screw_Machine_Drag)d)))
         .On(Enter, Only(nameof(Screw_Machine_Drag)), Hit.Name(InsideDoorCleaner.BottomHole), (d, _) => InDoor(i => i.BottomScrew((Screw_Machine_Drag)d)));
        // JeepDragTool uses this shared table unless a test supplies another, so a rule added here
        // must name its tools or it affects others.
        return t;
    }

    static void Gun(JeepDragTool d, bool on)
    {
        // The rules hand over the base type, so the cast is needed to reach shampooGun.
        if (d is not ShampooDrag gun) return;
        // The contact collider sits on the shampooGun object, so the tool's own SetTrigger would
        // switch the wrong one. A missing gun or collider is skipped.
        JeepDragTool.SetTrigger(gun.shampooGun, on);
        // The first child is shown only while the gun is held.
        if (on) Show(Child(gun.gameObject, 0)); else Hide(Child(gun.gameObject, 0));
    }

    /// <summary>
    /// These four helpers run the action only when the station exists. The pattern rules out null
    /// and the second test a destroyed object, so a tool used without its station changes nothing
    /// and throws nothing. For example, pressing SpongeDrag sets isSponged to true and releasing it
    /// sets it to false, but only while an Engine_Clean_Manager is present.
    /// </summary>
    static void Engine(Action<Engine_Clean_Manager> act) { if (Engine_Clean_Manager.instance is { } e && e) act(e); }
    static void Trunk(Action<BackSideCleaning> act) { if (BackSideCleaning.Instance is { } b && b) act(b); }
    static void InDoor(Action<InsideDoorCleaner> act) { if (InsideDoorCleaner.instance is { } d && d) act(d); }
    static void Grinder(Action<GrinderScript> act) { if (GrinderScript.instance is { } g && g) act(g); }
}
