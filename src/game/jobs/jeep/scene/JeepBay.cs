namespace BubbleGarage.Jobs.Jeep;

/// <summary>A close-up bay: a root (hidden until its icon opens it) with the workshop behind its part.</summary>
internal static class JeepBay
{
    internal static GameObject Root(JeepScene s, string name)
    {
        var root = JeepWorld.Group(name, s.Root, JeepLayout.BayCentre, false);
        JeepWorld.Picture("Backdrop", root.transform, JeepArt.Backdrop, Vector3.zero, 19.2f, 100);
        return root;
    }

    /// <summary>The hub's icon for a bay: hidden until its gate shows it; a tap opens the bay behind the curtain.</summary>
    internal static GameObject Icon(JeepScene s, string name, string art, GameObject bay)
    {
        GameObject? icon = null;
        icon = JeepHud.Icon(name, s.Hud, art, false, () => s.hub!.Open(icon, bay));
        return icon;
    }
}
