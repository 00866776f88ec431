using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The door's new paint: each arrival of the spray adds a tenth; the tenth sends the spray away and the garage's finish plays.</summary>
public sealed class Painted_Door : Behaviour, ITriggerEnter2D
{
    public const string SprayName = "Spray";
    public const float PerSpray = 0.1f;

    /// <summary>The celebration that ends the garage with the final Next.</summary>
    public JeepFinish? finish;

    /// <summary>The door's paint, filled a tenth at a time.</summary>
    public Image? paint;
    public float fillAmount;

    bool done;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (done || other.gameObject.name != SprayName) return;
        Hide(PlayerPref_Script.Instance?.sprayIcons);
        var fill = MathF.Min(1, Fill(paint) + PerSpray);
        SetFill(paint, fill);
        if (GrinderScript.instance is { } g && g && g.Fillbar_Grinder) g.Fillbar_Grinder!.fillAmount = MathF.Min(1, g.Fillbar_Grinder.fillAmount + PerSpray);
        if (fill < 1 - 1e-4f) return;
        done = true;
        SetFill(paint, 1);
        StartCoroutine(SprayLeaves(other.gameObject));
    }

    IEnumerator SprayLeaves(GameObject spray)
    {
        if (spray.GetComponent<SprayDrag>() is { } tool) tool.Retire();
        yield return spray.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1000, -364)), 1).SetEase(Ease.OutBack);
        StopLoop();
        Hide(spray);
        if (finish) finish!.Play();
    }
}
