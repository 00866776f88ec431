using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Plays;

/// <summary>What a grown-up does at the parental gate: reads the question and taps its numbers in order.</summary>
public static class GrownUp
{
    public static void PassGate(GameDriver driver)
    {
        var gate = driver.Engine.Services.ParentalGate;
        if (!gate.Showing) throw new DriverException("the parental gate is not showing");
        foreach (var n in gate.Question.ToArray()) driver.Tap(ParentalGate.AnswerName(n));
    }
}
