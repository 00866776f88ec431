using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The car-service stations' sound numbers (indices into the service sound list) and the interstitial, each
/// skipped quietly when its manager is not there, as in a scene opened on its own.
/// </summary>
public static class ServiceSounds
{
    public const int Done = 0, Tap = 17, ToolIn = 33, Cobweb = 73, Pop = 67, Open = 81, Curtain = 74, DriveOff = 11;

    public static void Play(int i)
    {
        if (SoundManager_Quenda.Instance is { } s && s) s.PlaySounds(i);
    }

    /// <summary>Stops the sound manager's own source (a looping brush or cobweb sound).</summary>
    public static void StopOwn()
    {
        if (SoundManager_Quenda.Instance is { } s && s && s.GetComponent<AudioSource>() is { } a) a.Stop();
    }

    /// <summary>A source on child <paramref name="child"/> of the sound manager (the drill's, the scrape loop).</summary>
    public static AudioSource? ChildSource(int child)
    {
        if (SoundManager_Quenda.Instance is not { } s || !s || s.transform.childCount <= child) return null;
        return s.transform.GetChild(child).GetComponent<AudioSource>();
    }

    public static void Interstitial() => IShellAds.Current?.ShowAdmobInterstitial();
}
