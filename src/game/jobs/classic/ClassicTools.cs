using static BubbleGarage.Jobs.Classic.ClassicLevelKit;

namespace BubbleGarage.Jobs.Classic;

/// <summary>What the classic levels do with their tools between stations: dress one in a chosen look, stop one.</summary>
internal static class ClassicTools
{
    /// <summary>Hides the choice panel and dresses the tools in look <paramref name="i"/>; returns the look, or null when there is none.</summary>
    internal static Sprite? Choose(string level, GameObject? panel, Sprite?[] looks, int i, params GameObject?[] tools)
    {
        Hide(panel);
        if (i < 0 || i >= looks.Length || looks[i] is not { } look)
        {
            Log.Warn($"{level}: no tool look {i} (there are {looks.Length}); the tool keeps its look");
            return null;
        }
        foreach (var tool in tools) Dress(tool, look);
        return look;
    }

    /// <summary>
    /// A tool without a picture of its own (an unseen hit area has none) wears the one of its first button
    /// that shows a picture.
    /// </summary>
    internal static void Dress(GameObject? tool, Sprite look)
    {
        if (!tool) return;
        var image = tool!.GetComponent<Image>() is { sprite: not null } own ? own
            : tool.GetComponentsInChildren<Button>(true).Select(b => b.GetComponent<Image>()).FirstOrDefault(i => i is { sprite: not null });
        if (image != null) image.sprite = look;
    }

    /// <summary>
    /// A tool drops in after a second, then takes touches, and half a second later so do the spots it works on;
    /// a routine step.
    /// </summary>
    internal static IEnumerator ArriveThenWake(GameObject? tool, float y, float seconds, GameObject?[] spots, Action? woken = null)
    {
        if (!tool) yield break;
        yield return tool!.transform.TweenLocalMoveY(y, seconds).SetDelay(1).SetEase(Ease.OutBack);
        SetCollider(tool, true);
        yield return Tween.DelayedCall(0.5f, static () => { }).SetTarget(tool);
        foreach (var spot in spots) SetCollider(spot, true);
        woken?.Invoke();
    }

    /// <summary>A finished tool stops: no more dragging or sound, its jets, splash, effect and hint gone.</summary>
    internal static void Stop(GameObject? tool)
    {
        SetDragDrop(tool, false);
        SetAudio(tool, false);
        if (!tool || tool!.GetComponent<DragDrop>() is not { } drag) return;
        if (drag.showerPS_1) drag.showerPS_1!.gameObject.SetActive(false);
        if (drag.showerPS_2) drag.showerPS_2!.gameObject.SetActive(false);
        if (drag.particleToPlay) drag.particleToPlay!.gameObject.SetActive(false);
        if (drag.indi) drag.indi!.SetActive(false);
    }
}
