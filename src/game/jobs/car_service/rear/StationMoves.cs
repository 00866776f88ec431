using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>Small steps every later station takes: restarting an object's configured tweens, a bar's fill.</summary>
public static class StationMoves
{
    public const string In = "In", Out = "Out";

    /// <summary>Restarts the tweens with <paramref name="id"/> configured on the object (a bar sliding in or out).</summary>
    public static void Restart(GameObject? go, string id)
    {
        if (go && go!.GetComponent<TweenAnimation>() is { } anim) anim.Restart(id);
    }

    /// <summary>The object holding a bar picture (its panel, whose tweens slide it in and out).</summary>
    public static GameObject? PanelOf(Image? bar) => bar && bar!.transform.parent is { } p ? p.gameObject : null;

    public static void Fill(Image? bar, float amount)
    {
        if (bar) bar!.fillAmount = Mathf.Clamp01(amount);
    }

    public static void Show(GameObject? go, bool shown = true)
    {
        if (go) go!.SetActive(shown);
    }

    /// <summary>
    /// Closes the curtain, swaps the view unseen and opens it again. The curtain runs the steps itself: the
    /// swap hides the station that asked, and a hidden station's routines stop. Without a curtain the swap just runs.
    /// </summary>
    public static void Cover(Curtain? curtain, Action swap)
    {
        if (curtain && curtain!.isActiveAndEnabled) curtain.StartCoroutine(curtain.Cover(swap, CurtainTiming.Standard));
        else swap();
    }

    /// <summary>A pause as a routine step.</summary>
    public static WaitForSeconds Wait(float seconds) => new(seconds);
}
