namespace BubbleGarage.Audio;

/// <summary>Builds the persistent music objects: one looping source that starts when the object wakes.</summary>
public static class MusicObjectBuilder
{
    /// <summary>A "BGM" object playing <paramref name="clip"/>; tagged "bgm" so the classic popup can switch it.</summary>
    public static BGM CreateBGM(AudioClip? clip)
    {
        var go = Music("BGM", clip);
        go.tag = "bgm";
        var c = go.AddComponent<BGM>();
        go.SetActive(true);
        return c;
    }

    /// <summary>A "BGSound" object playing <paramref name="clip"/>, the car-service and police music.</summary>
    public static BGSound CreateBGSound(AudioClip? clip)
    {
        var go = Music("BGSound", clip);
        var c = go.AddComponent<BGSound>();
        go.SetActive(true);
        return c;
    }

    static GameObject Music(string name, AudioClip? clip)
    {
        var go = AudioObjects.InactiveRoot(name);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.playOnAwake = true;
        source.bus = AudioBus.Music;
        return go;
    }
}
