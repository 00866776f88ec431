using BubbleGarage.Stations;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The hub's station icons: a tap closes the black curtain, and behind it the icon goes and its station opens.</summary>
public sealed class JeepHub : Behaviour
{
    public Curtain? curtain;

    bool opening;

    /// <summary>Opens <paramref name="station"/> from <paramref name="icon"/>; a tap while a station opens is ignored.</summary>
    public void Open(GameObject? icon, GameObject? station, Action? alsoHidden = null)
    {
        if (opening) return;
        opening = true;
        Click();
        StartCoroutine(OpenBehindCurtain(icon, station, alsoHidden));
    }

    IEnumerator OpenBehindCurtain(GameObject? icon, GameObject? station, Action? alsoHidden)
    {
        Hide(icon);
        void Swap()
        {
            alsoHidden?.Invoke();
            Show(station);
        }
        if (curtain) yield return curtain!.Cover(Swap, CurtainTiming.Standard);
        else Swap();
        opening = false;
    }
}
