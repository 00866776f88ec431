/*
 * Checks that popups switch off the colliders behind them and wake exactly those again on closing,
 * even when popups overlap. The constructor sets up two live colliders and one already off; Make
 * builds either kind of popup with its own way to close. Each popup's list of held colliders
 * decides what it may wake.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Shell;
using BubbleGarage.Shell.Rewards;

namespace BubbleGarage.Game.Tests.Shell;

public sealed class ColliderFreezeTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly BoxCollider2D tool, part, offBefore;

    public ColliderFreezeTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        tool = new GameObject("tool").AddComponent<BoxCollider2D>();
        part = new GameObject("part").AddComponent<BoxCollider2D>();
        // A collider that was off beforehand must stay off after a popup closes.
        offBefore = new GameObject("off").AddComponent<BoxCollider2D>();
        offBefore.enabled = false;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Held is the component's own list, not a copy, so it fills and empties as the popup opens and
    /// closes.
    /// </summary>
    sealed record Popup(GameObject Object, Action Close, List<Collider2D> Held);

    // Both popups freeze when their object is enabled; the guard wakes on disable, the sound popup on its close button.
    static Popup Make(string kind)
    {
        var go = new GameObject(kind);
        // Kept inactive while the component is added, so freezing waits for the test to show the
        // popup.
        go.SetActive(false);
        if (kind == nameof(PopupOpen))
        {
            var guard = go.AddComponent<PopupOpen>();
            return new Popup(go, () => go.SetActive(false), guard.activeColliders);
        }
        var sound = go.AddComponent<SoundONOFf>();
        return new Popup(go, sound.ClosePopup, sound.activeColliders);
    }

    [Theory]
    [InlineData(nameof(PopupOpen), nameof(PopupOpen))]
    [InlineData(nameof(SoundONOFf), nameof(PopupOpen))]
    [InlineData(nameof(PopupOpen), nameof(SoundONOFf))]
    public void A_popup_opened_over_another_leaves_the_first_ones_targets_frozen_when_it_closes(string first, string second)
    {
        var outer = Make(first);
        var inner = Make(second);
        host.Frame();

        outer.Object.SetActive(true);
        inner.Object.SetActive(true);
        // The outer popup holds tool and part. The inner one finds nothing left enabled, so
        // closing it wakes nothing.
        Assert.Equal(2, outer.Held.Count);
        Assert.Empty(inner.Held);

        Assert.False(tool.enabled || part.enabled);

        inner.Close();
        Assert.False(tool.enabled || part.enabled);

        outer.Close();
        Assert.True(tool.enabled && part.enabled);
        Assert.False(offBefore.enabled);
        Assert.Empty(outer.Held);
    }

    [Fact]
    public void The_popup_guard_opened_again_before_closing_still_wakes_everything()
    {
        var popup = Make(nameof(PopupOpen));
        host.Frame();
        popup.Object.SetActive(true);
        // The colliders are already off at this second opening, so the list from the first must
        // survive it or they would never wake.
        popup.Object.GetComponent<PopupOpen>()!.OpenPopup();

        popup.Close();

        Assert.True(tool.enabled && part.enabled);
        Assert.False(offBefore.enabled);
    }
}
