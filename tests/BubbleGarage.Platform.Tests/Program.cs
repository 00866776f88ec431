// The test assembly doubles as the child process of the settings kill test; under the test runner this
// entry point is never called.
public static class Program
{
    public static int Main(string[] args) =>
        args.Length > 0 && args[0] == BubbleGarage.KillTest.KillChild.Command
            ? BubbleGarage.KillTest.KillChild.Run(args[1..])
            : 2;
}
