/*
 * Checks that the corner buttons do not cover anything the player has to touch. A HudWatch
 * component is put on an object that survives scene loads, and the whole job is then played
 * through. While it plays, the watch samples the screen and collects overlaps in Faults, which
 * must be empty at the end.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.UI;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The job's corner buttons (Home, the lock, the sound popup) never sit over a button or target a station needs.</summary>
public sealed class CarServiceHudTests
{
    static readonly string[] HudButtons = ["Home", "lockbt", "SoundPopup"];

    /// <summary>Notes every button and resting touch target that overlaps a corner button, sampled as the job is played.</summary>
    sealed class HudWatch : Behaviour
    {
        public readonly SortedSet<string> Faults = new();
        /// <summary>
        /// Holds the centre from the last sample and the number of samples in a row in which the
        /// target has stayed put.
        /// </summary>
        readonly Dictionary<GameObject, (Vector2 centre, int still)> seen = new();
        int frame;

        protected override void LateUpdate()
        {
            // Samples one frame in six, which keeps the searches cheap and gives a moving target
            // time to travel between samples.
            if (++frame % 6 != 0) return;
            var corners = HudButtons.Select(GameObject.Find).Where(g => g != null).Select(g => (g!.name, HitAreas.ScreenRect(g))).ToList();
            var targets = FindObjectsOfType<Selectable>().Where(s => s.IsInteractable()).Select(s => s.gameObject)
                .Concat(FindObjectsOfType<Collider2D>().Where(c => c.isActiveAndEnabled).Select(c => c.gameObject))
                .Where(g => !HudButtons.Contains(g.name)).Distinct();
            foreach (var go in targets)
            {
                var area = HitAreas.ScreenRect(go);
                // A move of up to 2 units counts as resting; a new target or a larger move starts
                // again from 0.
                var still = seen.TryGetValue(go, out var was) && (was.centre - area.center).magnitude <= 2 ? was.still + 1 : 0;
                seen[go] = (area.center, still);
                // A target is judged from its fourth steady sample on, so things sliding past a
                // corner are ignored. Areas above half the screen are skipped too, because a
                // full-screen catcher would overlap each corner.
                if (still < 3 || area.width * area.height > 0.5f * Engine.Current.ScreenWidth * Engine.Current.ScreenHeight) continue;
                foreach (var (name, rect) in corners)
                    if (area.Overlaps(rect)) Faults.Add($"{go.name} under {name}");
            }
        }
    }

    [Fact]
    public void No_station_puts_a_button_or_target_under_a_corner_button()
    {
        using var f = new CarServiceFixture();
        var watch = new GameObject("HudWatch");
        // The job loads scenes as it goes, and the watch must not be destroyed along with the
        // first one.
        GameObject.DontDestroyOnLoad(watch);
        var faults = watch.AddComponent<HudWatch>().Faults;

        CarServicePlay.PlayAll(f);

        Assert.Empty(faults);
    }
}
