namespace BubbleGarage.Shell;

/// <summary>
/// Stops every touch target of the open scenes while a popup shows and later wakes exactly the ones it
/// stopped. The popup keeps the list, so a collider the job had switched off itself stays off, two popups each
/// wake only their own, and one destroyed meanwhile is skipped.
/// </summary>
public static class ColliderFreeze
{
    /// <summary>
    /// Switches off every enabled collider and adds it to <paramref name="frozen"/>. What the list already holds
    /// stays in it, so freezing again before waking still wakes everything.
    /// </summary>
    public static void Freeze(List<Collider2D> frozen)
    {
        foreach (var c in EngineObject.FindObjectsOfType<Collider2D>())
        {
            if (!c.enabled) continue;
            frozen.Add(c);
            c.enabled = false;
        }
    }

    /// <summary>Switches on again every collider in <paramref name="frozen"/> that still exists, and empties it.</summary>
    public static void Wake(List<Collider2D> frozen)
    {
        foreach (var c in frozen)
            if (c) c.enabled = true;
        frozen.Clear();
    }
}
