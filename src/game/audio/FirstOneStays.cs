namespace BubbleGarage.Audio;

/// <summary>
/// The rule of the objects that survive scene loads: the first one stays; a copy that comes with a later
/// scene silences itself at once (its sources never start) and goes at the end of the frame.
/// </summary>
internal static class FirstOneStays
{
    /// <summary>True when <paramref name="self"/> holds the slot now; false when it was a copy and is going.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Behaviour
    {
        if (slot != null && slot != self)
        {
            self.gameObject.SetActive(false);
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        slot = self;
        EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
