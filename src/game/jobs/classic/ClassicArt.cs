/*
 * Holds the art keys that the classic builders hand to ShellUi.Picture, ShellUi.Button and
 * ArtLibrary.LoadOrPlaceholder. Single pictures are constants; sets that are picked by position or
 * looped over are arrays, whose order and length carry meaning. Keys starting with "common/" sit
 * beside the classic and vehicle ones.
 */
namespace BubbleGarage.Jobs.Classic;

/// <summary>Pictures of the classic levels, by path under assets/art.</summary>
public static class ClassicArt
{
    public const string WashBay = "classic/wash_bay";
    /// <summary>
    /// Drawn as a vertically filled image from the bottom, so at fill amount 0 nothing of it shows.
    /// </summary>
    public const string LiftPillar = "classic/lift_pillar";
    public const string LiftPlatform = "classic/lift_platform";
    public const string ChoicePanel = "classic/choice_panel";
    public const string ChoiceSlot = "classic/choice_slot";
    public const string WinCard = "classic/win_card";
    public const string ShowerBar = "classic/shower_bar";
    public const string Puddle = "classic/puddle";
    public const string WheelDirt = "classic/wheel_dirt";

    /// <summary>
    /// A look's position is its identity: the second button of a choice panel passes 1, and
    /// ClassicTools.Choose then takes looks[1], here the green gun. Panel and sprite array must
    /// therefore come from the same order; index 3 would only log a warning and return null.
    /// </summary>
    public static readonly string[] WaterGuns = ["common/tool_water_gun", "classic/water_gun_green", "classic/water_gun_red"];
    public static readonly string[] SoapGuns = ["common/tool_soap_gun", "classic/soap_gun_purple", "classic/soap_gun_orange"];
    public static readonly string[] Sponges = ["common/tool_sponge", "classic/sponge_yellow", "classic/sponge_green"];
    public static readonly string[] Cloths = ["common/tool_cloth", "classic/cloth_blue", "classic/cloth_yellow"];

    public const string Mud = "vehicles/classic_car/mud";
    public const string Dust = "vehicles/classic_car/dust";
    public const string Soap = "vehicles/classic_car/soap";
    public const string Water = "vehicles/classic_car/water";
    public const string Wheel = "vehicles/classic_car/wheel_old";

    public const string Hint = "common/hint_hand";
    public const string Foam = "common/foam_puff";
    public const string Bubble = "common/bubble";
    public const string Dot = "common/particle_dot";
    public const string WaterDrop = "common/water_drop";
    public const string Smoke = "common/smoke_puff";
    public const string Star = "common/star_sparkle";
    public const string Coin = "common/coin";
    public const string Next = "common/btn_next";
    public const string Play = "common/btn_play";
    public const string WindowButton = "common/btn_window";
    public const string Replay = "common/btn_replay";
    public const string SpeakerOn = "common/icon_speaker_on";
    public const string SpeakerOff = "common/icon_speaker_off";
    public const string MusicOn = "common/icon_music_on";
    public const string VibrationOn = "common/icon_vibration_on";
    public const string ToggleOn = "common/toggle_on";
    public const string ToggleOff = "common/toggle_off";
    /// <summary>
    /// ClassicUi.Confetti builds one particle system per entry, so adding a colour here also adds
    /// another emitter.
    /// </summary>
    public static readonly string[] Confetti =
        ["common/confetti_red", "common/confetti_yellow", "common/confetti_blue", "common/confetti_green", "common/confetti_purple"];
}
