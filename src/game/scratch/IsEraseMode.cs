namespace BubbleGarage.Scratch;

/// <summary>Quenda surfaces only: Yes turns every requested Erase into Restore.</summary>
public enum IsEraseMode
{
    No = 0,
    Yes = 1,
}
