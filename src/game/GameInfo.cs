namespace BubbleGarage;

/// <summary>Facts about the game the hosts need before any scene exists.</summary>
public static class GameInfo
{
    public const string Title = "Bubble Garage";
}
