namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>How the stand-in ads behave (the command line's <c>--ads on|off|fail|noreward</c>).</summary>
public enum AdsStandInMode
{
    /// <summary>Every format loads and shows; watched videos earn their reward.</summary>
    On,
    /// <summary>No ads service at all.</summary>
    Off,
    /// <summary>Every load fails.</summary>
    Fail,
    /// <summary>Everything loads, but videos close without a reward.</summary>
    NoReward,
}
