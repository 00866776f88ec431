namespace BubbleGarage.Audio;

/// <summary>Small helpers for the sound builders: an inactive root to fill in, and child sources.</summary>
public static class AudioObjects
{
    /// <summary>
    /// A root created inactive, so the components added to it wake only after their fields are set
    /// (the caller activates it at the end).
    /// </summary>
    public static GameObject InactiveRoot(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>A child object named <paramref name="name"/> carrying one source with <paramref name="clip"/>.</summary>
    public static AudioSource ChildSource(GameObject parent, string name, AudioClip? clip, bool loop = false)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        var source = child.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }
}
