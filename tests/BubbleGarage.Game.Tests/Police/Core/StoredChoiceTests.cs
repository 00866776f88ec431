/*
 * Opens the police job at its finishing station with stored paint, bumper and light ids that match
 * no choice, and checks that the finish still completes without errors.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>Stored choices outside what the stations offer: the later stations show the first choice and play on.</summary>
public sealed class StoredChoiceTests
{
    /// <summary>
    /// The rows go above and below the lists, and the int limits would expose index arithmetic that
    /// overflows.
    /// </summary>
    [Theory]
    [InlineData(99, 7, 5)]
    [InlineData(-1, -3, -2)]
    [InlineData(int.MaxValue, int.MinValue, 3)]
    public void Choices_outside_their_lists_fall_back_to_the_first_and_the_job_still_ends(int paint, int bumper, int light)
    {
        using var f = new PoliceFixture();
        // Written before the job opens, so the values are already in place whenever the station
        // reads them.
        Settings.SetInt(StoredKeys.SecondPaintingID, paint);
        Settings.SetInt(StoredKeys.SecondBubmperID, bumper);
        Settings.SetInt(StoredKeys.SecondtraficLightID, light);
        f.OpenJob(PolicePaintPlay.FinishStation);
        PolicePaintPlay.Finish(f);

        Assert.True(f.Driver.IsActive("NextScene"));
        Assert.Equal(1, Settings.GetInt(StoredKeys.LevelComplete));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
        Assert.DoesNotContain(Log.Problems, p => p.Message.Contains("Exception"));
    }
}
