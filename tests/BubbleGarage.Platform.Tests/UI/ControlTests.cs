/*
 * Drives buttons, sliders, dropdowns and toggles with simulated taps and drags, and checks their
 * state, visuals and events. The tests use a 1920x1080 screen, where one canvas unit is one pixel
 * and a centred control sits at (960, 540), so pointer positions can be worked out by hand. Screen
 * y grows upward. Listeners append to lists or counters, which shows how often an event fired as
 * well as its last value.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.UI;

public class ControlTests
{
    static Vector2 V(float x, float y) => new(x, y);

    static HeadlessHost FullHd() =>
        new(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1920, ScreenHeight = 1080 });

    /// <summary>
    /// Listener target for the copy test. Named adds up its arguments, so one call with 2 leaves 2
    /// and calls on the wrong instance show up.
    /// </summary>
    sealed class Counter : Behaviour
    {
        public int Hits;
        public int Named;
        public void Hit() => Hits++;
        public void Name(int n) => Named += n;
    }

    /// <summary>
    /// The button goes on the same object as its image, since the image is what the pointer hits.
    /// </summary>
    static Button MakeButton(Transform parent, string name, float x, float y)
    {
        var image = UiFixture.Box(parent, name, x, y, 200);
        return image.gameObject.AddComponent<Button>();
    }

    [Fact]
    public void A_copied_button_calls_the_copied_targets_and_keeps_outside_ones()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var outside = new GameObject("Manager").AddComponent<Counter>();
        // The panel sits 400 left of centre and its copy 400 right, so a tap on one button cannot
        // hit the other.
        var panel = UiFixture.Rect(canvas, "Panel", V(-400, 0), V(400, 400));
        var inner = panel.gameObject.AddComponent<Counter>();
        var button = MakeButton(panel, "LightButtonClicked(2)", 0, 0);
        button.onClick.AddListener(inner.Hit);                 // method group on an object inside the copy
        var captured = inner;
        // This delegate's target is a compiler-made closure and not the Counter itself, so copying
        // has to redirect the captured reference inside it as well.
        button.onClick.AddListener(() => captured.Name(2));    // a lambda that captured it
        button.onClick.AddListener(outside.Hit);               // an object outside the copy

        var copyPanel = EngineObject.Instantiate(panel.gameObject, canvas);
        ((RectTransform)copyPanel.transform).anchoredPosition = V(400, 0);
        var copyInner = copyPanel.GetComponent<Counter>()!;
        var copyButton = copyPanel.GetComponentInChildren<Button>()!;
        Assert.Equal(3, copyButton.onClick.listenerCount);
        Assert.NotSame(button.onClick, copyButton.onClick);

        host.Tap(UiFixture.ScreenCenter(copyButton));
        // The copy calls its own Counter twice over, by method and by lambda; the original's
        // Counter stays at 0 and the outside one is shared.
        Assert.Equal((1, 2, 0, 0, 1), (copyInner.Hits, copyInner.Named, inner.Hits, inner.Named, outside.Hits));

        host.Tap(UiFixture.ScreenCenter(button));
        // The outside counter is now 2, one hit from each button, while the copy's counts have not
        // moved.
        Assert.Equal((1, 2, 1, 2, 2), (copyInner.Hits, copyInner.Named, inner.Hits, inner.Named, outside.Hits));

        copyButton.onClick.RemoveAllListeners();
        // The listener lists are separate, so emptying the copy's must leave the original's three.
        Assert.Equal(3, button.onClick.listenerCount);
    }

    [Fact]
    public void A_button_squashes_while_held_in_unscaled_time_and_ignores_taps_when_not_interactable()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var button = MakeButton(canvas, "PlayButton", 0, 0);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Time.timeScale = 0; // paused game: the press still answers

        host.Down(V(960, 540));
        // Ten frames give the press animation time to settle at 0.92 before it is read.
        host.Frames(10);
        Assert.Equal(0.92f, button.transform.localScale.x, 3);
        Assert.True(button.isPressed);
        host.Up(V(960, 540));
        host.Frames(10);
        Assert.Equal(1, button.transform.localScale.x, 3);
        Assert.Equal(1, clicks);

        button.interactable = false;
        host.Tap(V(960, 540));
        Assert.Equal(1, button.transform.localScale.x, 3);

        button.interactable = true;
        // The button is interactable again, but a group on a parent turns off the controls below
        // it.
        canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        host.Tap(V(960, 540));
        // Still 1 from the first press: neither the button's own switch nor the group's let a tap
        // through.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_lays_out_fill_and_handle()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var sliderRt = UiFixture.Rect(canvas, "VolumeSlider", V(0, 0), V(1000, 120));
        sliderRt.gameObject.AddComponent<Image>();
        var fill = UiFixture.Rect(sliderRt, "Fill", V(0, 0), V(0, 0), V(0, 0), V(1, 1));
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        // Anchored to the left edge at full height and 100 wide. The slider moves the handle by
        // its anchors, which is what the test reads below.
        var handle = UiFixture.Rect(sliderRt, "Handle", V(0, 0), V(100, 0), V(0, 0), V(0, 1));
        handle.gameObject.AddComponent<Image>();
        var slider = sliderRt.gameObject.AddComponent<Slider>();
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        slider.fillRect = fill;
        slider.handleRect = handle;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The slider is 1000 wide around 960, so it runs from 460 to 1460 and each 100 pixels is
        // one step of the value.
        var left = 960 - 500;
        host.Down(V(left + 300, 540));                    // 30 %
        Assert.Equal(3, slider.value);
        host.MoveTo(V(left + 600, 560));
        host.MoveTo(V(left + 800, 560));                  // 80 %
        Assert.Equal(8, slider.value);
        Assert.Equal(0.8f, fill.anchorMax.x, 4);
        Assert.Equal(0.8f, handle.anchorMin.x, 4);
        // 460 + 0.8 * 1000 = 1260.
        Assert.Equal(left + 800, UiFixture.ScreenCenter(handle).x, 2);
        // x = 1860 is still on the screen but 400 past the slider's end, so the drag goes on and
        // the value is clamped to 10.
        host.MoveTo(V(left + 1400, 560));                 // past the end
        host.Up(V(left + 1400, 560));
        // One event per changed value; releasing the pointer adds none.
        Assert.Equal(new[] { 3f, 6f, 8f, 10f }, seen);

        slider.value = 99;
        // 99 is clamped to the 10 it already has, so no event follows; NaN is refused and leaves
        // the value alone.
        Assert.Equal(10, slider.value);
        slider.value = float.NaN;
        Assert.Equal(10, slider.value);
        slider.SetValueWithoutNotify(4);
        // The silent setter changed the value to 4 without adding an entry.
        Assert.Equal(new[] { 3f, 6f, 8f, 10f }, seen);
    }

    [Fact]
    public void A_dropdown_opens_big_rows_picks_one_and_closes_on_a_tap_outside()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect(canvas, "ColourDropdown", V(0, 200), V(400, 80));
        rt.gameObject.AddComponent<Image>();
        var caption = UiFixture.Rect(rt, "Label", V(0, 0), V(0, 0), V(0, 0), V(1, 1)).gameObject.AddComponent<Text>();
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.AddOptions(new[] { "Red", "Green", "Blue" });
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);
        // Adding options refreshes the caption at once with the selected first option, before any
        // tap.
        Assert.Equal("Red", caption.text);

        host.Tap(UiFixture.ScreenCenter(rt));
        Assert.True(dropdown.IsExpanded);
        var rows = dropdown.ListObject!.transform;
        Assert.Equal(3, rows.childCount);
        var blue = (RectTransform)rows.GetChild(2);
        // Row names carry the zero-based index and the option's text.
        Assert.Equal("Item 2: Blue", blue.name);
        Assert.True(blue.rect.height >= Dropdown.MinRowHeight);
        // Smaller y is lower on the screen, so the list opened downward, where there is room.
        Assert.True(UiFixture.ScreenCenter(blue).y < UiFixture.ScreenCenter(rt).y);

        host.Tap(UiFixture.ScreenCenter(blue));
        Assert.Equal(2, dropdown.value);
        Assert.Equal(new[] { 2 }, picked);
        Assert.Equal("Blue", caption.text);
        Assert.False(dropdown.IsExpanded);
        // Closing must remove the list from the scene, since Find would still see a leftover by
        // name.
        Assert.Null(GameObject.Find("Dropdown List"));

        host.Tap(UiFixture.ScreenCenter(rt));
        Assert.True(dropdown.IsExpanded);
        host.Tap(V(100, 100));                             // outside: closes, keeps the value
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Null(GameObject.Find("Blocker"));
    }

    [Fact]
    public void A_dropdown_near_the_bottom_opens_upward()
    {
        using var host = FullHd();
        // The centre is at 540 - 480 = 60, so the control spans y 10 to 110 and has just 10 pixels
        // below it, too few for four rows.
        var rt = UiFixture.Rect(UiFixture.Canvas(), "Dropdown", V(0, -480), V(400, 100));
        rt.gameObject.AddComponent<Image>();
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        dropdown.AddOptions(new[] { "A", "B", "C", "D" });
        dropdown.Show();
        var first = dropdown.ListObject!.transform.GetChild(0);
        // The first row is checked because in a list that opened downward it would lie below the
        // control.
        Assert.True(UiFixture.ScreenCenter(first).y > UiFixture.ScreenCenter(rt).y);
    }

    [Fact]
    public void A_toggle_flips_on_tap_and_shows_its_mark_only_when_on()
    {
        using var host = FullHd();
        var rt = UiFixture.Rect(UiFixture.Canvas(), "MusicToggle", V(0, 0), V(160, 160));
        rt.gameObject.AddComponent<Image>();
        var mark = UiFixture.Box(rt, "Checkmark", 0, 0, 100);
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.graphic = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // Assigning the graphic applies the current off state at once, with no tap needed.
        Assert.False(mark.enabled);

        host.Tap(V(960, 540));
        Assert.True(toggle.isOn);
        Assert.True(mark.enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(mark.enabled);
        host.Tap(V(990, 540)); // the mark is off, so the toggle's own image takes the tap
        // The silent switch to off left no entry, so the second tap reports true again.
        Assert.Equal(new[] { true, true }, seen);
        // The mark is showing now and lies under the pointer, yet the tap must still reach the
        // toggle.
        host.Tap(V(960, 540));
        Assert.Equal(new[] { true, true, false }, seen);
    }
}
