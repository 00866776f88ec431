using BubbleGarage.Shell;
using BubbleGarage.Shell.Rewards;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The garage's screen layer (canvas units of the 1920x1080 reference): station icons at the right, bars at
/// the top, choice panels at the left and Next buttons at the bottom right, all clear of the ad strips.
/// </summary>
internal static class JeepHud
{
    public static readonly Vector2 IconAt = new(760, 0), NextAt = new(760, -290), BarAt = new(0, 320), PanelAt = new(-770, 0);
    public const float IconSize = 240, NextSize = 200, ChoiceSize = 190, ChoiceGap = 230;

    /// <summary>A station's bar: frame, fill (empty) and its icon at the left end; hidden unless shown.</summary>
    internal static (GameObject bar, Image fill, Image icon) Bar(string name, Transform parent, string iconArt, bool shown = true)
    {
        var bar = ShellUi.Node(name, parent, BarAt, new Vector2(760, 120));
        ShellUi.Picture("Frame", bar.transform, JeepArt.BarFrame, Vector2.zero, new Vector2(760, 120));
        var fill = ShellUi.Bar("Fillbar", bar.transform, JeepArt.BarFill, Vector2.zero, new Vector2(720, 80), 0);
        var icon = ShellUi.Picture("BarIcon", bar.transform, iconArt, new Vector2(-430, 0), new Vector2(140, 140));
        bar.SetActive(shown);
        return (bar, fill, icon);
    }

    /// <summary>A big pulsing station icon: a ring with the station's picture.</summary>
    internal static GameObject Icon(string name, Transform parent, string art, bool shown, params Action[] onTap)
    {
        var holder = ShellUi.Button(name, parent, JeepArt.IconRing, IconAt, new Vector2(IconSize, IconSize), onTap).gameObject;
        ShellUi.Picture("Picture", holder.transform, art, Vector2.zero, new Vector2(IconSize * 0.62f, IconSize * 0.62f));
        holder.transform.TweenScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Hint(holder.transform, new Vector2(60, -90));
        holder.SetActive(shown);
        return holder;
    }

    /// <summary>A pulsing Next button with its hand (once the choices beside it are picked), hidden until its station is done.</summary>
    internal static GameObject Next(string name, Transform parent, params Action[] onTap)
    {
        var holder = ShellUi.Node(name + "Holder", parent, NextAt, new Vector2(NextSize, NextSize));
        var b = ShellUi.Button(name, holder.transform, JeepArt.Next, Vector2.zero, new Vector2(NextSize, NextSize), onTap);
        holder.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        HandOnNext(b.gameObject, parent);
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    /// <summary>A hand on a Next button, which waits while a choice in <paramref name="hud"/> is still to be picked.</summary>
    internal static void HandOnNext(GameObject next, Transform hud)
    {
        var hand = next.AddComponent<NextHand>();
        hand.hand = Hint(next.transform, new Vector2(50, -75));
        hand.hud = hud;
    }

    /// <summary>
    /// A column of choices named "<paramref name="buttonName"/>(i)"; each tap runs every action with its index.
    /// The choice at <paramref name="rewardedIndex"/> waits behind a padlock until a rewarded video is watched.
    /// </summary>
    internal static GameObject Choices(string name, Transform parent, string[] looks, string buttonName, int? rewardedIndex, params Action<int>[] chosen)
    {
        var panel = ShellUi.Node(name, parent, PanelAt, new Vector2(260, 3 * ChoiceGap + 40));
        panel.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder("classic/choice_panel");
        // A pick puts the choices' hand away: what comes next (a tool, a Next) gets the one hand.
        var marker = panel.AddComponent<ChoicePanel>();
        chosen = [.. chosen, _ => JeepKit.Hide(marker.hand)];
        for (var i = 0; i < looks.Length; i++)
        {
            var index = i;
            var y = ((looks.Length - 1) / 2f - i) * ChoiceGap;
            ShellUi.Picture($"Slot{i}", panel.transform, "classic/choice_slot", new Vector2(0, y), new Vector2(ChoiceSize, ChoiceSize));
            Action[] run = chosen.Select(c => (Action)(() => c(index))).ToArray();
            if (index == rewardedIndex)
            {
                var b = ShellUi.Button($"{buttonName}({i})", panel.transform, looks[i], new Vector2(0, y), new Vector2(ChoiceSize, ChoiceSize));
                var padlock = ShellUi.Picture("Padlock", b.transform, JeepArt.Padlock, new Vector2(50, -50), new Vector2(90, 90));
                var lockComponent = b.gameObject.AddComponent<getRewardItem>();
                lockComponent.lockedObject = padlock.gameObject;
                lockComponent.ID = name;
                lockComponent.btnNum = i;
                foreach (var r in run) lockComponent.functionPerform.AddListener(r);
            }
            else ShellUi.Button($"{buttonName}({i})", panel.transform, looks[i], new Vector2(0, y), new Vector2(ChoiceSize, ChoiceSize), run);
        }
        marker.hand = Hint(panel.transform, new Vector2(80, ((looks.Length - 1) / 2f) * ChoiceGap - 80));
        panel.SetActive(false);
        return panel;
    }

    internal static GameObject Hint(Transform parent, Vector2 at)
    {
        var hint = ShellUi.Picture("Hint", parent, JeepArt.Hint, at, new Vector2(120, 146));
        hint.transform.TweenLocalMove(new Vector3(at.x - 30, at.y + 30, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hint.gameObject;
    }
}
