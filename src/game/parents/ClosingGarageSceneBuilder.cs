using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Parents;

/// <summary>
/// "The garage is closing": a night sky, the car asleep (dimmed, breathing slowly, a few "z"s floating up) and
/// the menu tune played softly. Nothing here a child can open; a small grown-ups button in the corner asks for
/// the parental gate, and only that leaves.
/// </summary>
public static class ClosingGarageSceneBuilder
{
    public const string SceneName = "ClosingGarage";
    public static readonly Color Night = Color.Hex("#1E2A4F");
    public static readonly Color Sleepy = Color.Hex("#8C9AC7");
    /// <summary>The music's share of its chosen level here: a lullaby, not a tune.</summary>
    public const float SoftMusic = 0.35f;
    public const float BreathSeconds = 2.4f;

    public static void Build()
    {
        SoundManagerBuilder.Create(AudioLibrary.Load);
        var canvas = ShellUi.Screen(Night);
        var closing = canvas.gameObject.AddComponent<ClosingGarage>();

        var car = ShellUi.Picture("SleepingCar", canvas, ShellArt.MenuCarWhite, new Vector2(0, -120), MainMenuSceneBuilder.CarSize);
        car.color = Sleepy;
        car.transform.TweenScale(new Vector3(1.02f, 0.98f, 1), BreathSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < 3; i++)
        {
            var z = ShellUi.Label($"Z{i}", canvas, "z", new Vector2(260 + 70 * i, 200 + 60 * i), new Vector2(120, 120), 70 + 20 * i, Color.white);
            z.TweenFade(0.25f, 1.6f + 0.4f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        ShellUi.Label("Closed", canvas, "Good night", new Vector2(0, 330), new Vector2(900, 140), 90, Color.white);

        // Small and in a corner, out of the banner strips: it is for the grown-up, and behind the gate.
        closing.grownUps = ShellUi.Button("GrownUps", canvas, ShellArt.SettingsButton, new Vector2(-110, 330), new Vector2(110, 110),
            closing.AskGrownUp).AnchoredTo(new Vector2(1, 0)).gameObject;
    }
}

/// <summary>The closing garage's one way out, behind the parental gate; it keeps the music low while it shows.</summary>
public sealed class ClosingGarage : Behaviour
{
    public GameObject? grownUps;

    protected override void Start()
    {
        if (SoundManager.Instance is { } sm && sm) sm.SetMusicShare(ClosingGarageSceneBuilder.SoftMusic);
    }

    public void AskGrownUp() => Engine.Current.Services.ParentalGate.Show(() => ParentCare.Current?.Reopen());
}
