namespace BubbleGarage.Jobs.Classic;

/// <summary>The engine level's oil can, dropped on the filler: it snaps on, tips over, pours for a while and stands up again.</summary>
public sealed class OilPour : Behaviour
{
    public const float PourSeconds = 2.5f;
    /// <summary>Where the can stands to pour: its spout, tipped down, just over the filler.</summary>
    public static readonly Vector3 OnFiller = new(57.5f, 366.4f, 0);
    public const float PourTilt = -90;

    /// <summary>How far (canvas units) the can may move between press and release and still count as tapped.</summary>
    public const float TapTravel = 40;

    Vector3 pressedAt;

    public void Pressed() => pressedAt = transform.localPosition;

    public void PourIfTapped()
    {
        if ((transform.localPosition - pressedAt).magnitude <= TapTravel) Pour();
    }

    public void Pour()
    {
        if (GetComponent<DragDrop>() is not { } can || can.hasCollided) return;
        can.Settle();
        if (GetComponent<Collider2D>() is { } own) own.enabled = false;
        StartCoroutine(Pouring(can));
    }

    IEnumerator Pouring(DragDrop can)
    {
        yield return transform.TweenLocalMove(OnFiller, 0.5f);
        yield return transform.TweenRotate(PourTilt, 0.5f);
        ToolEffects.Effect(cw => cw.oilPouring);
        can.PlayEffect();
        yield return Tween.DelayedCall(PourSeconds, () => { }).SetTarget(gameObject);
        can.StopEffect();
        yield return transform.TweenRotate(0, 0.5f);
        if (ToolEffects.Live(EngineWork_Controller.Instance) is { oilWorking: { } oil } && oil && oil.GetComponent<Animator>() is { } anim)
        {
            anim.enabled = true;
            anim.Play(EngineWork_Controller.OilWorkingDoneState);
        }
    }
}
