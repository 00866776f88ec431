/*
 * Copies a world effect's live particles onto pooled canvas images after each frame's updates.
 * LateUpdate places, sizes and fades one image per particle, and Get supplies the images, which
 * are reused rather than destroyed.
 */
namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Shows a world particle effect's particles as pictures on the overlay canvas. The classic levels live on an
/// overlay canvas, which draws over the whole world, so world particles would otherwise hide behind the bay.
/// </summary>
public sealed class UiParticleMirror : Behaviour
{
    public const int MaxShown = 160;

    public ParticleSystem? source;
    public Sprite? sprite;

    readonly List<Image> pool = new();
    ParticleSystem.Particle[] buffer = new ParticleSystem.Particle[MaxShown];
    int shown;

    protected override void LateUpdate()
    {
        // Stays 0 when source or camera is missing, so the closing loop hides whatever was
        // showing.
        var n = 0;
        if (source != null && source && source.gameObject.activeInHierarchy && Camera.main is { } cam)
        {
            n = source.GetParticles(buffer);
            var canvas = GetComponentInParent<Canvas>();
            var scale = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1;
            // An orthographic size is half the view's height: 1080 pixels at size 5 give 108
            // pixels per unit. Positions on an overlay canvas are pixels, but sizeDelta is in
            // canvas units, so only the size is divided by scale.
            var pixelsPerUnit = Screen.height / (2 * cam.orthographicSize);
            for (var i = 0; i < n; i++)
            {
                ref readonly var p = ref buffer[i];
                var image = Get(i);
                var screen = cam.WorldToScreenPoint(new Vector3(p.position.x, p.position.y, 0));
                image.transform.position = new Vector3(screen.x, screen.y, 0);
                var side = p.startSize * pixelsPerUnit / scale;
                image.rectTransform!.sizeDelta = new Vector2(side, side);
                image.transform.localEulerAngles = new Vector3(0, 0, p.rotation);
                // Squaring keeps particles bright early on: at half their life 75% of the alpha
                // remains.
                var life = p.startLifetime > 0 ? p.age / p.startLifetime : 1;
                image.color = p.startColor.WithAlpha(p.startColor.a * (1 - life * life));
            }
        }
        for (var i = n; i < shown; i++) pool[i].gameObject.SetActive(false);
        shown = n;
    }

    Image Get(int i)
    {
        while (pool.Count <= i)
        {
            var go = new GameObject("Particle", new RectTransform());
            go.transform.SetParent(transform, false);
            var image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            pool.Add(image);
        }
        var img = pool[i];
        if (!img.gameObject.activeSelf) img.gameObject.SetActive(true);
        return img;
    }
}
