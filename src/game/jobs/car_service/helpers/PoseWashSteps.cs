using BubbleGarage.Jobs.CarService.Tools;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>What the two pose wash stations share: a finished tool falls quiet and still, and the bars they feed.</summary>
internal static class PoseWashSteps
{
    /// <summary>The soap bar: the restore meter falls as the soap spreads, so the bar shows what is covered.</summary>
    public static float SoapFill(float restoreProgress) => 1 - restoreProgress + 0.02f;

    /// <summary>The finished soap tool: its spray, hint sound and loop stop, and it takes no more touches.</summary>
    public static void StopSoapTool(GameObject? tool)
    {
        if (!Set(tool)) return;
        if (tool!.GetComponent<SpriteDragging>() is { } drag)
        {
            Stop(drag.particles);
            if (Set(drag.hand) && drag.hand!.GetComponent<AudioSource>() is { } handSound) handSound.Stop();
        }
        if (tool.GetComponent<AudioSource>() is { } own) own.Stop();
        Freeze(tool);
    }

    public static void Done(ParticleSystem? sparkle)
    {
        Play(sparkle);
        CarServiceSounds.TaskDone();
    }

    public static void FillTo(Image? bar, float seconds, Action then)
    {
        if (Set(bar)) bar!.TweenFill(1, seconds).SetEase(Ease.Linear).OnComplete(then);
        else then();
    }
}
