using BubbleGarage.Audio.Clips;
using BubbleGarage.Scratch;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>A two-step wash of the vehicle seen from the front: it zooms in, soap, then shower; it hands over nothing.</summary>
public sealed class FireTruckFrontPose : Behaviour
{
    public const float SoapDoneAt = 0.44f, ShowerDoneAt = 0.8f, Scale = 0.52f;

    public EraseProgress_RestoreCard? progress;
    public bool onetime, onetime2;
    public bool onetime4 = true, onetime6 = true;
    public GameObject? SoapTool, ShowerTool;
    public Image? InnerBar, InnerBar2;
    public SpriteRenderer? SoapImage, OpacityImage;
    public ParticleSystem? TaskParticles;
    public ScratchCardManager_RestoreCard? Manager;
    public GameObject? scratchcard2;
    public EraseProgress_Quenda? progress2;
    public GameObject? dustimage;

    protected override void Start()
    {
        transform.TweenLocalMove(Vector3.zero, 0.7f).SetDelay(0.2f).SetEase(Ease.Linear)
            .OnStart(() => CarServiceSounds.Play(QuendaClipRoles.Zoom));
        transform.TweenScale(Scale, 0.7f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Show(SoapTool);
            if (Set(SoapImage)) SoapImage!.enabled = true;
        });
    }

    public void BoolTrue1() => onetime = true;
    public void BoolTrue2() => onetime2 = true;

    protected override void Update()
    {
        if (Set(progress) && onetime) SoapStep(progress!.currentProgress);
        if (Set(progress2) && onetime2) ShowerStep(progress2!.currentProgress);
    }

    void SoapStep(float p)
    {
        SetFill(InnerBar, PoseWashSteps.SoapFill(p));
        if (p > SoapDoneAt || !onetime4) return;
        onetime4 = false;
        onetime = false;
        PoseWashSteps.FillTo(InnerBar, 0.5f, () =>
        {
            PoseWashSteps.StopSoapTool(SoapTool);
            PoseWashSteps.Done(TaskParticles);
            Hide(dustimage);
            if (Set(Manager)) Hide(Manager!.gameObject);
            Show(scratchcard2);
            Restart(SoapTool, "Out");
            transform.TweenScale(Scale, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear)
                .OnStart(() => Restart(GetParentObject(InnerBar), "Out"))
                .OnComplete(() =>
                {
                    var bar2 = GetParentObject(InnerBar2);
                    Show(bar2);
                    Restart(bar2, "In");
                    Show(ShowerTool);
                    Hide(SoapTool);
                });
        });
    }

    void ShowerStep(float p)
    {
        SetFill(InnerBar2, p);
        if (p < ShowerDoneAt || !onetime6) return;
        onetime6 = false;
        onetime2 = false;
        if (Set(OpacityImage)) OpacityImage!.TweenFade(0, 1.5f).SetEase(Ease.Linear);
        PoseWashSteps.FillTo(InnerBar2, 1.5f, () =>
        {
            Freeze(ShowerTool);
            PoseWashSteps.Done(TaskParticles);
            Restart(ShowerTool, "MoveBak");
            transform.TweenLocalMove(Vector3.zero, 1).SetDelay(1.5f).SetEase(Ease.Linear)
                .OnStart(() => Restart(GetParentObject(InnerBar2), "Out"))
                .OnComplete(() => SetFill(InnerBar2, 0));
        });
    }
}
