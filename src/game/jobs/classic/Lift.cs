using static BubbleGarage.Jobs.Classic.ClassicLevelKit;

namespace BubbleGarage.Jobs.Classic;

/// <summary>The hydraulic lift under a classic car: its platform moves, its two pillars fill with it, it hums meanwhile.</summary>
public sealed class Lift : Behaviour
{
    public Image? left, right;

    /// <summary>Moves the platform to <paramref name="y"/> and the pillars to <paramref name="fill"/>; a routine step.</summary>
    public IEnumerator Move(float y, float fill, float seconds, Ease ease = Ease.Unset)
    {
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        var move = transform.TweenLocalMoveY(y, seconds).SetEase(ease);
        if (left) left!.TweenFill(fill, seconds).SetEase(ease);
        if (right) yield return right!.TweenFill(fill, seconds).SetEase(ease);
        else yield return move;
        Sound(cw => cw.StopLoop());
    }

    public static Lift? Of(GameObject? stand) => stand ? stand!.GetComponent<Lift>() : null;
}
