namespace BubbleGarage.App;

/// <summary>What the program's exit code says (the README's command-line section lists them).</summary>
public static class ExitCodes
{
    public const int Passed = 0;

    /// <summary>A step or expectation failed, code threw, an error was logged around a scripted run, or a report could not be written.</summary>
    public const int Failed = 1;

    /// <summary>An unknown option or scene, a missing value, a script that cannot be read, a report path that cannot be written.</summary>
    public const int BadOptions = 2;
}
