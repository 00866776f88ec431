namespace BubbleGarage.Stations.Tools;

/// <summary>
/// What every held tool's drag component does beside following the finger: turn to a tilt while held, loop its
/// own sound, make its collider solid or a trigger, and tell whether the pointer is over it.
/// </summary>
public static class HeldTool
{
    /// <summary>Turns to <paramref name="target"/> degrees the short way over <paramref name="seconds"/>, while <paramref name="held"/>.</summary>
    public static IEnumerator TurnTo(Transform tool, float target, float seconds, Func<bool> held)
    {
        var start = Mathf.Repeat(tool.eulerAngles.z, 360);
        var delta = Mathf.Repeat(target - start, 360);
        if (delta > 180) delta -= 360;
        for (var t = 0f; t < seconds && held(); t += Time.deltaTime)
        {
            tool.eulerAngles = new Vector3(0, 0, start + delta * Mathf.Clamp01(t / seconds));
            yield return null;
        }
        if (held()) tool.eulerAngles = new Vector3(0, 0, target);
    }

    /// <summary>Starts the tool's own source looping (unless it plays already), or stops it.</summary>
    public static void Loop(GameObject tool, bool on)
    {
        if (tool.GetComponent<AudioSource>() is not { } source) return;
        if (on)
        {
            if (source.isPlaying) return;
            source.loop = true;
            source.Play();
            return;
        }
        source.Stop();
        source.loop = false;
    }

    public static void SetTrigger(GameObject tool, bool isTrigger)
    {
        if (tool.GetComponent<Collider2D>() is { } c) c.isTrigger = isTrigger;
    }

    /// <summary>Whether the pointer is over one of the tool's own colliders.</summary>
    public static bool UnderPointer(GameObject tool, Camera? cam)
    {
        if (cam == null) return false;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        foreach (var c in Physics2D.OverlapPointAll(new Vector2(world.x, world.y)))
            if (c != null && c.gameObject == tool) return true;
        return false;
    }
}
