using System.Collections;
using BubbleGarage.Audio;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// A bee's own soft buzz, looping while it flies (the spray's hit takes the bee's source away, and with it the
/// buzz). The bees start a little apart, so three of them never hum in step, and the buzz follows the sound switch.
/// </summary>
public sealed class BeeBuzz : Behaviour
{
    public float startAfter;

    protected override void OnEnable() => StartCoroutine(Buzz());

    IEnumerator Buzz()
    {
        if (startAfter > 0) yield return new WaitForSeconds(startAfter);
        if (GetComponent<AudioSource>() is not { } source) yield break;
        source.mute = !SoundManager.Sound;
        source.loop = true;
        source.Play();
    }
}
