/*
 * Checks collider geometry in world space: point tests, overlaps of pairs, bounds and refused
 * values. Build makes a shape from its name, which is also the name used in the test data, and
 * Placed puts a default collider at a position. Many of the points and pairs are chosen so that
 * bounding boxes would give the wrong answer. No frames are run, so the colliders have to answer
 * for their transforms and sizes as just set.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Platform.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// Shapes stand at the world origin unless their case moves them. An unknown name throws, so a
    /// misspelt data row fails and does not test the wrong shape.
    /// </summary>
    static Collider2D Build(string shape)
    {
        var go = new GameObject(shape);
        switch (shape)
        {
            case "box rotated 45":
                go.transform.localEulerAngles = new Vector3(0, 0, 45);
                return go.AddComponent<BoxCollider2D>();
            case "box scaled with offset":
                go.transform.localScale = new Vector3(2, 1, 1);
                var b = go.AddComponent<BoxCollider2D>();
                // The scale doubles offset and width alike, so the box spans x from 1 to 3: 2.9 is
                // inside and 0.9 is not.
                b.offset = new Vector2(1, 0);                  // local: world centre (2, 0), 2 wide
                return b;
            case "box under rotated parent":
                var parent = new GameObject("parent");
                parent.transform.position = new Vector3(10, 0, 0);
                // A quarter turn makes the parent's local x axis point up, which carries the
                // child's (2, 0) to (0, 2) from the parent.
                parent.transform.localEulerAngles = new Vector3(0, 0, 90);
                go.transform.SetParent(parent.transform, false);
                go.transform.localPosition = new Vector3(2, 0, 0); // ends up at (10, 2)
                var pb = go.AddComponent<BoxCollider2D>();
                // Turned, it spans x from 9.75 to 10.25 and y from 1 to 3.
                pb.size = new Vector2(2, 0.5f);                 // long axis turns vertical
                return pb;
            case "circle scaled 1x3":
                go.transform.localScale = new Vector3(1, 3, 1);
                return go.AddComponent<CircleCollider2D>();    // radius 0.5 -> 1.5 by the larger axis
            case "polygon concave U":
                var u = go.AddComponent<PolygonCollider2D>();
                // Two arms, x from 0 to 1 and from 2 to 3, joined by a base up to y = 1. The notch
                // between them is inside the bounds but outside the shape.
                u.points = new[] { new Vector2(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3) };
                return u;
            case "polygon with hole":
                var h = go.AddComponent<PolygonCollider2D>();
                // The second path lies within the first and cuts a hole from 1 to 3, so (2, 2) is
                // inside both outlines and yet not in the shape.
                h.pathCount = 2;
                h.SetPath(0, new[] { new Vector2(0, 0), new(4, 0), new(4, 4), new(0, 4) });
                h.SetPath(1, new[] { new Vector2(1, 1), new(3, 1), new(3, 3), new(1, 3) });
                return h;
            case "capsule vertical 1x3":
                var cv = go.AddComponent<CapsuleCollider2D>();
                cv.size = new Vector2(1, 3);                   // radius 0.5, caps centred at y = +-1
                return cv;
            case "capsule horizontal 3x1":
                var ch = go.AddComponent<CapsuleCollider2D>();
                ch.size = new Vector2(3, 1);
                // Along x the radius comes from the height, 0.5, with the caps centred at x = +-1.
                // The point (-1.45, 0.45) is 0.64 from its cap centre and so outside.
                ch.direction = CapsuleDirection2D.Horizontal;
                return ch;
            case "capsule vertical rotated 90":
                // The quarter turn lays the capsule along x, reaching 1.5 sideways and 0.5 up.
                go.transform.localEulerAngles = new Vector3(0, 0, 90);
                var cr = go.AddComponent<CapsuleCollider2D>();
                cr.size = new Vector2(1, 3);
                return cr;
            default: throw new ArgumentException(shape);
        }
    }

    [Theory]
    [InlineData("box rotated 45", 0.7f, 0f, true)]          // half diagonal is 0.707
    [InlineData("box rotated 45", 0f, -0.69f, true)]
    [InlineData("box rotated 45", 0.45f, 0.45f, false)]     // a corner of the unturned box
    [InlineData("box scaled with offset", 2.9f, 0.4f, true)]
    [InlineData("box scaled with offset", 0.9f, 0f, false)]
    [InlineData("box scaled with offset", 2f, 0.6f, false)]
    [InlineData("box under rotated parent", 10f, 2.9f, true)]
    [InlineData("box under rotated parent", 10.9f, 2f, false)]
    [InlineData("circle scaled 1x3", 1.4f, 0f, true)]
    [InlineData("circle scaled 1x3", 0f, -1.49f, true)]
    [InlineData("circle scaled 1x3", 1.1f, 1.1f, false)]
    [InlineData("polygon concave U", 0.5f, 2f, true)]
    [InlineData("polygon concave U", 1.5f, 2f, false)]      // in the notch
    [InlineData("polygon concave U", 1.5f, 0.5f, true)]
    [InlineData("polygon concave U", 3f, 1.5f, true)]       // on the outline
    [InlineData("polygon with hole", 0.5f, 0.5f, true)]
    [InlineData("polygon with hole", 2f, 2f, false)]
    [InlineData("capsule vertical 1x3", 0f, 1.45f, true)]   // in the top cap
    [InlineData("capsule vertical 1x3", 0.45f, 1.45f, false)] // in the box corner the cap rounds off
    [InlineData("capsule vertical 1x3", 0.49f, 0f, true)]
    [InlineData("capsule vertical 1x3", 0f, -1.55f, false)]
    [InlineData("capsule horizontal 3x1", 1.45f, 0f, true)]
    [InlineData("capsule horizontal 3x1", -1.45f, 0.45f, false)]
    [InlineData("capsule vertical rotated 90", 1.4f, 0f, true)]
    [InlineData("capsule vertical rotated 90", 0f, 1.4f, false)]
    public void Point_tests_follow_the_world_shape(string shape, float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var c = Build(shape);
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
        // The same point is asked of the physics world, so the collider's own test and the world
        // query must agree.
        Assert.Equal(inside, host.Engine.Physics.OverlapPointAll(new Vector2(x, y)).Contains(c));
    }

    [Theory]
    [InlineData("circle vs box corner apart", false)]
    [InlineData("circle vs box corner touching", true)]
    [InlineData("box inside concave polygon", true)]
    [InlineData("box in the polygon's notch", false)]
    [InlineData("box in the polygon's hole", false)]
    [InlineData("capsule cap vs circle touching", true)]
    [InlineData("capsule cap vs circle apart", false)]
    [InlineData("rotated box tip touching box", true)]
    [InlineData("rotated box tip apart from box", false)]
    public void Pair_overlaps_use_shapes_not_boxes(string pair, bool touching)
    {
        using var host = new HeadlessHost();
        Collider2D a, b;
        switch (pair)
        {
            case "circle vs box corner apart" or "circle vs box corner touching":
                a = new GameObject("a").AddComponent<CircleCollider2D>();
                // The box corner is at 0.45 or 0.3 on both axes, which is 0.636 or 0.424 from the
                // centre of a circle of radius 0.5. The bounding boxes overlap in both cases.
                b = Placed<BoxCollider2D>(pair.EndsWith("apart") ? 0.95f : 0.8f, pair.EndsWith("apart") ? 0.95f : 0.8f);
                break;
            case "box inside concave polygon" or "box in the polygon's notch":
                a = Build("polygon concave U");
                // With a side of 0.5 the box spans x from 1.25 to 1.75 in the notch, clear of both
                // arms, or from 0.25 to 0.75 within the left arm.
                b = Placed<BoxCollider2D>(pair.Contains("notch") ? 1.5f : 0.5f, 2f);
                ((BoxCollider2D)b).size = new Vector2(0.5f, 0.5f);
                break;
            case "box in the polygon's hole":
                a = Build("polygon with hole");
                // A unit box from 1.5 to 2.5, surrounded by the hole from 1 to 3 without reaching
                // its edge.
                b = Placed<BoxCollider2D>(2, 2);
                break;
            case "capsule cap vs circle touching" or "capsule cap vs circle apart":
                a = Build("capsule vertical 1x3");
                var d = pair.EndsWith("apart") ? 0.6f : 0.5f;
                var circle = Placed<CircleCollider2D>(d, 1 + d);   // 0.707 or 0.849 from the cap centre
                // The two radii add up to 0.5 + 0.3 = 0.8, which lies between the distances 0.707
                // and 0.849.
                circle.radius = 0.3f;
                b = circle;
                break;
            default:
                a = new GameObject("a").AddComponent<BoxCollider2D>();
                // The turned box's tip reaches 0.7071 to the left: from 1.2 it gets to 0.493,
                // inside the other box's side at 0.5, and from 1.25 only to 0.543. Contains is
                // used because this name has "apart" in the middle.
                var turned = Placed<BoxCollider2D>(pair.Contains("apart") ? 1.25f : 1.2f, 0);
                turned.transform.localEulerAngles = new Vector3(0, 0, 45);
                b = turned;
                break;
        }
        // Asked both ways round, since the answer must not depend on which shape is asked.
        Assert.Equal(touching, a.IsTouching(b));
        Assert.Equal(touching, b.IsTouching(a));
    }

    /// <summary>
    /// Leaves the size at its default: a box one unit wide or a circle of radius 0.5.
    /// </summary>
    static T Placed<T>(float x, float y) where T : Collider2D, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = new Vector3(x, y, 0);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Bounds_follow_rotation_and_shape_changes()
    {
        using var host = new HeadlessHost();
        var box = Placed<BoxCollider2D>(3, 4);
        box.size = new Vector2(1, 2);
        box.transform.localEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn swaps width and height, so 1 x 2 becomes 2 x 1.
        AssertNear(new Vector2(2, 1), box.bounds.size);
        AssertNear(new Vector2(3, 4), box.bounds.center);
        // The bounds have been read once already, so this and the move below would show up a stale
        // result.
        box.size = new Vector2(4, 2);
        AssertNear(new Vector2(2, 4), box.bounds.size);
        box.transform.position = new Vector3(0, 0, 0);
        AssertNear(Vector2.zero, box.bounds.center);
    }

    [Fact]
    public void Disabled_colliders_do_not_answer_point_tests_and_bad_values_are_refused()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        var c = new GameObject("c").AddComponent<CircleCollider2D>();
        c.radius = float.NaN;
        // The refused NaN leaves the former value, here the default radius.
        Assert.Equal(0.5f, c.radius);
        Assert.Contains(Log.Problems, l => l.Message.Contains("non-finite radius"));
        c.enabled = false;
        Assert.False(c.OverlapPoint(Vector2.zero));
        Assert.Empty(host.Engine.Physics.OverlapPointAll(Vector2.zero));
        c.enabled = true;
        // Works at once after enabling, with no frame in between.
        Assert.True(c.OverlapPoint(Vector2.zero));
    }

    /// <summary>
    /// Compares by the length of the difference, because turning by 90 degrees in floats can leave
    /// tiny errors that an exact comparison would reject.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
}
