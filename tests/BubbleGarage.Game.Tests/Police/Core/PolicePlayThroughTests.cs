/*
 * Plays the whole police job in one data folder, from the selection screen to the next job, and
 * checks what it leaves behind: the ad reward, the unlock, the stations passed, the clips heard,
 * the stored keys and the analytics file. The parts run in the order of PolicePlay.Parts, each
 * picking up the scene where the previous one left it. The stored keys are read twice, since
 * moving on to the next job changes them.
 */
using BubbleGarage.Audio.Clips;
using BubbleGarage.Game.Tests.CarService;
using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Police.Core;

public sealed class PolicePlayThroughTests
{
    readonly ITestOutputHelper output;
    public PolicePlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_unlocks_card_6_and_plays_the_police_car_from_the_mud_to_Next()
    {
        var dir = Directory.CreateTempSubdirectory("police-play-").FullName;
        try
        {
            // The rig is disposed at the end of this block, before its analytics file is read and
            // the folder is deleted.
            using (var f = new PoliceFixture(dir))
            {
                var ads = new RewardingAds(f.Ads);
                // Set before the selection screen opens, so the reward that unlocks the card is
                // counted here.
                IShellAds.Current = ads;
                f.Open(SceneNames.Selection);
                PolicePlay.FromSelection(f);
                Assert.Equal(1, ads.Rewards);
                Assert.Equal(1, Settings.GetInt(StoredKeys.SelectionUnlock(PolicePlay.Card)));

                // Listening starts after the card is unlocked, so clips from the selection screen
                // stay out of the exact comparison below.
                using var heard = new QuendaSoundsHeard();
                QuendaSoundsHeard.UseThePopup(f.Driver);
                var stored = new List<int>();
                foreach (var part in PolicePlay.Parts)
                {
                    var t = f.GameSeconds;
                    part.Play(f, null);
                    stored.Add(Settings.GetInt(StoredKeys.SavedMode_Police, -1));
                    output.WriteLine($"{part.Name}: {f.GameSeconds - t:0.0} s, SavedMode_Police {stored[^1]}");
                }
                // Filtering keeps repeats and order, so a station reached twice or out of turn
                // fails the comparison.
                var reached = f.Chain.History.Where(PoliceStations.InOrder.Contains).ToList();
                Assert.Equal(PoliceStations.InOrder, reached);
                Assert.Equal(PoliceStations.InOrder.Length, f.Ads.Events.Count(e => e == PoliceCarPlayerPref.StartEvent));
                Assert.Equal(1, Settings.GetInt(StoredKeys.LevelComplete));

                heard.AssertHeardExactly(QuendaClipRoles.PolicePlays);

                PolicePlay.ToTheNextJob(f);
                Assert.False(Settings.HasKey(StoredKeys.SavedMode_Police));
                // The fallback of -1 tells a stored 0 from a missing key, so this passes when 0
                // was really written.
                Assert.Equal(0, Settings.GetInt(StoredKeys.FirstTime, -1));
                Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);

                // Both jobs know the police car was finished: no lock on entering either again.
                Assert.False(f.Driver.IsActive("lockbt"));
                f.Open(SceneNames.MainScene2);
                Assert.False(f.Driver.IsActive("lockbt"));
                BubbleGarage.Parents.Album.PictureAlbum.WaitForPictures();   // the finished car's picture is written by then
            }
            var analytics = File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
            Assert.Contains(PoliceCarPlayerPref.StartEvent, analytics);
        }
        finally { Directory.Delete(dir, true); }
    }
}
