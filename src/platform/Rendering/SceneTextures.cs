using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Every texture the open scene's renderers can show, inactive objects included, so a window host can
/// rasterise them all while the scene starts instead of stalling on the frame a station first appears.
/// </summary>
public static class SceneTextures
{
    public static List<Texture> Collect(Engine engine)
    {
        var found = new HashSet<Texture>();
        foreach (var go in engine.AllObjectsInOrder())
            foreach (var c in go.Components)
            {
                switch (c)
                {
                    case SpriteRenderer sr: Add(sr.sprite?.texture); Add(sr.material?.mainTexture); break;
                    case SpriteMask m: Add(m.sprite?.texture); break;
                    case UI.Image img: Add(img.sprite?.texture); Add(img.material?.mainTexture); break;
                    case Particles.ParticleSystem ps: Add(ps.texture); break;
                }
            }
        return found.ToList();

        void Add(Texture? t)
        {
            if (t is Texture2D) found.Add(t);
        }
    }

    /// <summary>
    /// Raised when the game names the pictures of a scene about to open (during a loading bar); a window
    /// rasterises them at its density so the scene's first frame only uploads. Nobody listens headless.
    /// </summary>
    public static event Action<IReadOnlyList<Texture>>? PrefetchRequested;

    public static void Prefetch(IReadOnlyList<Texture> textures)
    {
        if (textures.Count > 0) PrefetchRequested?.Invoke(textures);
    }

    /// <summary>
    /// Has the textures rasterised at a density on worker threads, several at once; the backend's first upload
    /// then only copies. Vector art starts in the background (<see cref="Texture2D.PrepareInBackground"/>);
    /// anything else is prepared on a worker here. The task ends when all is under way, not done.
    /// </summary>
    public static Task WarmAsync(IReadOnlyList<Texture> textures, float density) => Task.Run(() =>
    {
        foreach (var t in textures)
        {
            try
            {
                if (t is Texture2D picture) picture.PrepareInBackground(density);
                else t.GetImage(density);
            }
            catch (Exception e) { Log.Exception(e, $"rasterising '{t.name}' ahead of time"); }
        }
    });
}
