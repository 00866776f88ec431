namespace BubbleGarage.Audio;

/// <summary>The game's three music loops.</summary>
public enum MusicTrack
{
    /// <summary>Menus, the selection screen and the jeep garage, on the sound manager's own music source.</summary>
    Menu,

    /// <summary>The classic levels and their menu, on the "bgm" object the classic settings popup switches.</summary>
    Classic,

    /// <summary>The car-service and police jobs, on the persistent <see cref="BGSound"/>.</summary>
    Job,
}
