/*
 * Gives scene code one place to name its pictures, so that a path is spelled once and builders
 * refer to it by constant. A path goes through a ShellUi builder, or straight from TapFeedback, to
 * ArtLibrary.LoadOrPlaceholder, which turns it into a sprite. The compiler can't check these
 * strings: a misspelt one still builds and shows up only as a placeholder on screen.
 */
namespace BubbleGarage.Shell;

/// <summary>Every picture the shell's scenes use, by path under assets/art (missing art draws as the placeholder).</summary>
public static class ShellArt
{
    // Splash
    public const string SplashBackground = "shell/splash_bg";
    /// <summary>
    /// Drawn with its aspect kept inside a 1100 by 513 box, so art of another shape shrinks to fit
    /// instead of distorting.
    /// </summary>
    public const string Logo = "shell/logo";
    public const string SplashBarFrame = "shell/splash_bar_frame";
    public const string SplashBarFill = "shell/splash_bar_fill";
    /// <summary>
    /// Revealed from the right and drained while the fill grows from the left, so both pictures
    /// need to suit the same 860 by 70 area.
    /// </summary>
    public const string SplashBarRust = "shell/splash_bar_rust";

    // Main menu
    public const string MenuBackgroundDirty = "shell/menu_bg_dirty";
    public const string MenuBackgroundClean = "shell/menu_bg_clean";
    public const string MenuCarWhite = "shell/menu_car_white";
    public const string MenuCarGolden = "shell/menu_car_golden";
    public const string MenuMud = "shell/menu_mud";
    public const string MenuGrass = "shell/menu_grass";
    public const string ClassicButton = "shell/btn_classic";

    // Selection: one card frame, and the vehicle picture of each job in selection order
    public const string CardFrame = "shell/card_frame";
    /// <summary>
    /// Position is meaning here: entry 0 is the jeep, entry 3 the tyres and entry 6 the police
    /// card. Reordering the list moves pictures to other jobs without any compile error.
    /// </summary>
    public static readonly IReadOnlyList<string> JobCards =
    [
        "shell/card_jeep", "shell/card_wash", "shell/card_repair", "shell/card_tyres",
        "shell/card_engine", "shell/card_service", "shell/card_police",
    ];

    // Loading
    public const string LoadingBackground = "shell/loading_bg";
    public const string LoadingBarFrame = "shell/loading_bar_frame";
    public const string LoadingBarFill = "shell/loading_bar_fill";
    public const string LoadingCar = "shell/loading_car";
    /// <summary>
    /// Same picture as SplashBarRust, so replacing that art changes both bars.
    /// </summary>
    public const string LoadingBarRust = "shell/splash_bar_rust";

    // The "this job is not here" screen
    public const string JobNotHere = "shell/job_not_here";

    // Settings
    public const string SettingsPanel = "shell/settings_panel";
    public const string SettingsCardSmall = "shell/settings_card_small";
    public const string SpeakerOn = "common/icon_speaker_on";
    public const string SpeakerOff = "common/icon_speaker_off";
    public const string MusicOn = "common/icon_music_on";
    public const string MusicOff = "common/icon_music_off";
    public const string VibrationOn = "common/icon_vibration_on";
    public const string VibrationOff = "common/icon_vibration_off";
    public const string SliderTrack = "common/slider_track";
    public const string SliderFill = "common/slider_fill";
    public const string SliderKnob = "common/slider_knob";

    // Buttons and effects shared with the jobs
    public const string PlayButton = "common/btn_play";
    public const string SettingsButton = "common/btn_settings";
    public const string HomeButton = "common/btn_home";
    public const string CloseButton = "common/btn_close";
    public const string RateButton = "common/btn_rate";
    public const string PrivacyButton = "common/btn_privacy";
    public const string Padlock = "common/padlock";
    /// <summary>
    /// TapFeedback also passes this path to the check that decides whether a sparkle may play.
    /// </summary>
    public const string Sparkle = "common/star_sparkle";
    public const string Bubble = "common/bubble";
}
