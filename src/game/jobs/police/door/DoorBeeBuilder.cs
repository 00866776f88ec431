using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using L = BubbleGarage.Jobs.Police.Door.DoorLayout;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// The three friendly bees of the door station (hidden until the spray comes): each a bee marker the spray's
/// zone knows, its wing and body layers with their flap frames, a slow flight, and the heart it leaves behind.
/// </summary>
public static class DoorBeeBuilder
{
    public static GameObject Build(Transform car, ModeTwoCollission zone)
    {
        var node = Node("Bees", car, Vector2.zero);
        var body = Frames("bee_body_");
        var wings = Frames("bee_wings_");
        var world = StationScale;   // the flight is given in world units
        for (var i = 0; i < L.Bees.Length; i++)
        {
            var bee = Node("Bee" + (i + 1), node.transform, L.Bees[i], L.BeeScale);
            var hit = bee.AddComponent<CircleCollider2D>();
            hit.isTrigger = true;
            hit.radius = L.BeeTouchRadius / L.BeeScale;
            bee.AddComponent<EnumAssigns>().enumType = EnumType.BeeTag;
            var look = bee.AddComponent<BeeAnimations>();
            look.beeeparentGreen = Picture("Wings", bee.transform, L.BeeArt + "bee_wings_1", Vector2.zero, 1, L.BeeWingsOrder);
            look.beeeparent = Picture("Body", bee.transform, L.BeeArt + "bee_body_1", Vector2.zero, 1, L.BeeBodyOrder);
            look.beesprite = body;
            look.BeeGreen = wings;
            look.moveDistanceX = L.BeeFlight * world;
            look.moveDuration = L.BeeLegSeconds;
            look.bobAmountY = L.BeeBob * world;
            look.bobDuration = L.BeeBobSeconds + i * 0.1f;   // the three bob out of step
            var heart = Picture("Heart", bee.transform, L.BeeArt + "heart", L.HeartAt, 1, L.HeartOrder);
            heart.gameObject.SetActive(false);
            var buzz = bee.AddComponent<AudioSource>();
            buzz.clip = AudioLibrary.Load(L.BuzzClip);
            buzz.volume = L.BuzzVolume;
            bee.AddComponent<BeeBuzz>().startAfter = i * L.BuzzApart;
            var shoo = bee.AddComponent<ShooBee>();
            shoo.zone = zone;
            shoo.heart = heart;
        }
        node.SetActive(false);
        return node;
    }

    static Sprite?[] Frames(string stem) =>
        Enumerable.Range(1, L.BeeFrames).Select(i => (Sprite?)ArtLibrary.LoadOrPlaceholder(L.BeeArt + stem + i)).ToArray();
}
