/*
 * Plays the sounds of the jack and drill work and moves the jack's visuals along with them. The
 * plain sound methods pass a fixed slot number to PlaySource, which looks it up in
 * AllAudiosSOurce. JackDrilling also advances the bar and ends in the same lookup, while
 * DrillMachineIn touches only the icon and the bar's parent panel.
 */
namespace BubbleGarage.Audio;

/// <summary>Animation-event sound player of the jack and drill work: five sources and the jack's fill bar.</summary>
public sealed class SoundSPlay : Behaviour
{
    public const int Drill = 0, JackHandleSource = 1, JackMachineSource = 2, ScrewDrop = 3, TyreOpenSource = 4;

    /// <summary>Eleven jack strokes fill the bar.</summary>
    public const float JackStep = 0.091f;

    /// <summary>0 drill, 1 jack handle, 2 jack machine, 3 screw drop, 4 tyre open.</summary>
    public List<AudioSource?> AllAudiosSOurce = new();
    public TweenAnimation? Animobject;
    public BubbleGarage.Platform.Rendering.Particles.ParticleSystem? particles;
    public Image? fillbar;
    public Image? Icon;
    public Sprite? iconsprites;

    public void DrillSOund() => PlaySource(Drill);
    public void JackHandle() => PlaySource(JackHandleSource);
    public void JackMachine() => PlaySource(JackMachineSource);
    public void ScrewwDrop() => PlaySource(ScrewDrop);
    public void TyreOpen() => PlaySource(TyreOpenSource);

    public void JackDrilling()
    {
        if (particles != null) particles.Play();
        // Ten strokes from empty give about 0.91; the eleventh would reach 1.001, so Min holds it
        // at full.
        if (fillbar) fillbar!.fillAmount = Math.Min(1f, fillbar.fillAmount + JackStep);
        if (Animobject) Animobject!.Restart("JackMachine");
        JackMachine();
    }

    public void DrillMachineIn()
    {
        if (Icon) Icon!.sprite = iconsprites;
        if (fillbar && fillbar!.transform.parent is { } parent && parent.GetComponent<TweenAnimation>() is { } tweens)
            tweens.Restart("In");
    }

    void PlaySource(int index)
    {
        // A list too short for the slot gives null instead of an out-of-range exception, and so
        // ends in the same warning as an empty slot.
        var source = index < AllAudiosSOurce.Count ? AllAudiosSOurce[index] : null;
        if (source) source!.Play();
        else Log.WarnOnce("soundsplay-source:" + index, $"SoundSPlay on '{name}': audio source {index} is not set; nothing played");
    }
}
