/*
 * Plays the front stations through PoliceFrontPlay, first one at a time from their resume index
 * and then in one run from filling to light. Both tests finish with an extra frame before they
 * read the result, then check that the stored marker points one past the last station played and
 * that no error was logged.
 */
using BubbleGarage.Plays.Police;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;
using static BubbleGarage.Plays.Police.PoliceFrontPlay;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>Each front station played as a child plays it, opened where a child comes back to it.</summary>
public sealed class FrontPlayTests
{
    /// <summary>
    /// Pairs a station's index in the controller's modes array with the name of its object, so the
    /// test can check that both lead to the same station.
    /// </summary>
    public static TheoryData<int, string> Stations => new()
    {
        { FrontFixture.Filling, Filling },
        { FrontFixture.Bumper, Bumper },
        { FrontFixture.Light, Light },
    };

    [Theory]
    [MemberData(nameof(Stations))]
    public void A_station_opened_by_its_resume_index_plays_through_and_hands_over(int index, string station)
    {
        using var f = new FrontFixture(index);
        Assert.True(f.Driver.IsActive(station));
        Assert.Contains(Jobs.Police.Core.PoliceCarPlayerPref.StartEvent, f.Ads.Events);
        // Plays just the station that was opened; the default branch is the light, the one
        // remaining row of Stations.
        switch (index)
        {
            case FrontFixture.Filling: FillingStation(f); break;
            case FrontFixture.Bumper: BumperStation(f); break;
            default: LightStation(f); break;
        }
        f.Frame();
        Assert.False(f.Driver.IsActive(station));
        var modes = Jobs.Police.Core.ModeTwoController.Instance!.modes;
        Assert.Equal(station, modes[index]!.name);
        Assert.True(modes[index + 1]!.activeSelf, $"the station after {station} should show");
        // The marker moves on by one: filling, opened at 2, leaves 3 stored, and the light, opened
        // at 4, leaves 5.
        Assert.Equal(index + 1, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.Empty(f.ErrorLines);
    }

    [Fact]
    public void The_three_stations_in_a_row_store_the_bumper_and_light_the_child_picked()
    {
        using var f = new FrontFixture(FrontFixture.Filling);
        Play(f);
        f.Frame();
        Assert.Equal(BumperPicked, Settings.GetInt(StoredKeys.SecondBubmperID, -1));
        Assert.Equal(LightPicked, Settings.GetInt(StoredKeys.SecondtraficLightID, -1));
        Assert.Equal(FrontFixture.Light + 1, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.Contains("ShowAdmobInterstitial", f.Ads.Calls);
        Assert.Empty(f.ErrorLines);
    }
}
