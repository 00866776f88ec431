namespace BubbleGarage.Plays.ChildsEye;

/// <summary>What the child's-eye check asks at each step.</summary>
public enum Look
{
    /// <summary>The touched object is what is drawn at the touch, and its picture fills most of its hit area.</summary>
    Seen,
    /// <summary>One hint hand, its fingertip on an object the step accepts.</summary>
    PointedAt,
    /// <summary>A bar reads full exactly when its station's done test passes.</summary>
    HonestBar,
    /// <summary>Resuming at a station shows what playing through to it shows.</summary>
    FaithfulResume,
    /// <summary>A stored choice shows wherever its part shows, later stations and the album included.</summary>
    ChoicesKept,
}

/// <summary>One place where a child would be stuck or misled: the job, its station, the step, which look failed and why.</summary>
public sealed record Finding(string Job, string Station, string Step, Look Look, string Why)
{
    /// <summary>What the known-failure list names: the why may carry numbers that move with the art.</summary>
    public string Key => $"{Job} | {Station} | {Step} | {Look}";

    public override string ToString() => $"{Key}: {Why}";
}
