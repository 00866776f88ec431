using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>An empty scene to build small police fixtures in, hearing every clip index the job asks for.</summary>
sealed class PoliceCoreFixture : PlayRig
{
    public List<int> Heard { get; } = new();

    public PoliceCoreFixture()
    {
        PoliceSounds.Asked += Heard.Add;
        Open(SceneNames.DefaultScene);
    }

    public static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>A tappable sprite of a kind, with a collider and a picture.</summary>
    public static ModeTwoSpriteClicked Tappable(string name, Jobs.CarService.Zones.EnumScript.EnumType kind)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        var tap = go.AddComponent<ModeTwoSpriteClicked>();
        tap.enumType = kind;
        return tap;
    }

    public override void Dispose()
    {
        PoliceSounds.Asked -= Heard.Add;
        base.Dispose();
    }
}
