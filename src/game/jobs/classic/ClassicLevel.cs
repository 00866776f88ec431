using BubbleGarage.Shell;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.Classic.ClassicLevelKit;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// What every classic level's controller shares: its job record, its station chain, the heads-up and win
/// buttons, the coins paid once, the celebration and the settings popup's audio switches.
/// </summary>
public abstract class ClassicLevel : Behaviour
{
    public GameObject? loading, settingsPP, confetti;
    public ParticleSystem? starsPS;
    public StationChain? chain;
    public Curtain? curtain;
    public int score;

    bool coinsPaid;

    protected abstract JobRecord Job { get; }
    protected abstract Text? CoinLabel { get; }
    /// <summary>The level's number (1 to 4): the speaker button says that level's voice-over.</summary>
    protected abstract int VoiceOverLevel { get; }
    protected abstract IEnumerable<Station> Stations();

    protected override void Start()
    {
        JobFlow.Begin(Job);
        ShowStoredScore();
        MuteTagged(SettingManager.IsOff(StoredKeys.SoundOn));   // as the child left it, not always on
        if (chain) chain!.Run(Stations());
        else Log.Error($"{Job.Label}: no station chain; the level cannot start");
    }

    // ---- heads-up and win buttons ----

    public void NextBTN() => JobFlow.Next(Job, Click);

    public void HomeBTN()
    {
        Click();
        Show(loading);
        SendPanelHome(Job.Label);
    }

    public void SettingsBTN()
    {
        Click();
        Show(settingsPP);
    }

    /// <summary>Pays the level's coins, once however often the win card shows, and counts them up a moment later.</summary>
    public void ShowCoinText()
    {
        if (coinsPaid) return;
        coinsPaid = true;
        score = JobFlow.PayCoins(Job);
        Later(1.3f, ShowStoredScore);
    }

    public void PlayVoiceOver() => Sound(cw => cw.PlayVoiceOver(cw.LevelText(VoiceOverLevel)));

    public void TurnOn_Audio() => MuteTagged(false);
    public void TurnOff_Audio() => MuteTagged(true);

    // ---- for the levels' stations ----

    protected void Announce(string step) { if (chain) chain!.Announce(step); }

    /// <summary>Whether the named station's done test has held (the levels' one-shot flags read this).</summary>
    protected bool Completed(string station) => chain && chain!.HasCompleted(station);

    /// <summary>Confetti, stars and their sound: the car is done.</summary>
    protected void Celebrate()
    {
        Show(confetti);
        if (starsPS) starsPS!.Play();
        Sound(cw => cw.PlayEffect(cw.confetti));
    }

    /// <summary>A curtain over <paramref name="swap"/>; runs as a step of a routine.</summary>
    protected IEnumerator UnderCurtain(Action swap, CurtainTiming timing)
    {
        if (curtain) yield return curtain!.Cover(swap, timing);
        else swap();
    }

    /// <summary>A pause as a routine step, on the tween clock like the level's other timings.</summary>
    protected Tween Pause(float seconds) => Tween.DelayedCall(seconds, static () => { }).SetTarget(this);

    protected void Later(float seconds, Action then) => Tween.DelayedCall(seconds, then).SetTarget(this);

    /// <summary>Starts a sequence a button or animation event begins.</summary>
    protected void Run(IEnumerator steps) => StartCoroutine(steps);

    void ShowStoredScore() => ClassicLevelKit.ShowStoredScore(CoinLabel);
}
