/*
 * Maps the grinder's drag moments to its animator, sound and sparks. Press and Release go through
 * Run, which switches animator and sound together; Stay and Exit on the car's collider handle the
 * sparks.
 */
using BubbleGarage.Stations.Rules;
using static BubbleGarage.Jobs.Classic.ClassicNames;
using static BubbleGarage.Jobs.Classic.ToolEffects;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Jobs.Classic;

/// <summary>The tyre level's one drag tool: the grinder spins while held and sparks while it touches the rim.</summary>
public static class TyreToolRules
{
    static readonly ToolSet Grinder = ToolSet.Only(ClassicNames.Grinder);

    public static readonly RuleTable<DragDrop> Table = new RuleTable<DragDrop>("tyre level")
        .On(Press, Grinder, d => Run(d, true))
        .On(Release, Grinder, d => Run(d, false))
        .On(Stay, Grinder, Hit.Name(Car), (d, _) =>
        {
            // Contact also turns the animator on, undoing the switch-off of an earlier Exit within
            // the same hold.
            d.PlayEffect();
            SetAnimator(d.gameObject, true);
        })
        .On(Exit, Grinder, Hit.Name(Car), (d, _) =>
        {
            if (d.GetComponent<AudioSource>() is { } a) a.Stop();
            d.StopEffect();
            SetAnimator(d.gameObject, false);
        });

    static void Run(DragDrop grinder, bool on)
    {
        SetAnimator(grinder.gameObject, on);
        // The animator is already switched by now, so a grinder without an AudioSource still
        // spins, only silently.
        if (grinder.GetComponent<AudioSource>() is not { } a) return;
        if (on) a.Play();
        else a.Stop();
    }
}
