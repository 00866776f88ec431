using BubbleGarage.Scratch;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>
/// A two-step wash of the vehicle seen from the side: soap spread over a restore layer, then a shower over an
/// erase layer. Its end hands over to the stage controller's rinse-end sequence.
/// </summary>
public sealed class ModeOneSidePoseWash : Behaviour
{
    public static ModeOneSidePoseWash? Instance;

    public const float SoapShiftAt = 0.85f, SoapDoneAt = 0.35f, ShowerShiftAt = 0.65f, ShowerDoneAt = 0.9f;

    public EraseProgress_RestoreCard? progress;
    public bool onetime, onetime2;
    public bool onetime3 = true, onetime4 = true, onetime5 = true, onetime6 = true;
    public GameObject? SoapTool, ShowerTool;
    public Image? InnerBar, InnerBar2;
    public SpriteRenderer? SoapImage, OpacityImage;
    public ParticleSystem? TaskParticles;
    public ScratchCardManager_RestoreCard? Manager;
    public GameObject? scratchcard2;
    public EraseProgress_Quenda? progress2;

    protected override void Awake() => Instance = this;

    protected override void Start() =>
        Tween.DelayedCall(2, () => { if (Set(SoapImage)) SoapImage!.enabled = true; }).SetTarget(this);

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
        if (p <= SoapShiftAt && onetime3)
        {
            onetime3 = false;
            transform.TweenLocalMove(new Vector3(-1.84f, 0, 0), 3).SetEase(Ease.Linear);
        }
        if (p > SoapDoneAt || !onetime4) return;
        onetime4 = false;
        onetime = false;
        PoseWashSteps.FillTo(InnerBar, 0.5f, () =>
        {
            PoseWashSteps.StopSoapTool(SoapTool);
            PoseWashSteps.Done(TaskParticles);
            if (Set(Manager)) Hide(Manager!.gameObject);
            Show(scratchcard2);
            Restart(SoapTool, "Out");
            transform.TweenLocalMove(new Vector3(1.64f, 0, 0), 2.5f).SetDelay(2).SetEase(Ease.Linear)
                .OnStart(() => Restart(GetParentObject(InnerBar), "Out"))
                .OnComplete(() =>
                {
                    Show(ShowerTool);
                    Hide(SoapTool);
                });
        });
    }

    void ShowerStep(float p)
    {
        SetFill(InnerBar2, p);
        if (p >= ShowerShiftAt && onetime5)
        {
            onetime5 = false;
            transform.TweenLocalMove(new Vector3(-1.84f, 0, 0), 3).SetEase(Ease.Linear);
        }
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
                .OnComplete(() =>
                {
                    WarWasController.Instance?.DelayCar_SecondSoupwashing();
                    SetFill(InnerBar2, 0);
                });
        });
    }
}
