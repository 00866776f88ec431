/*
 * Checks the ray, point, circle and box queries of Physics2D against positions worked out by hand.
 * At places a collider in the world, and the tests mostly query straight away without running a
 * frame. The host comes first in each test, since objects and queries need a running engine. Box
 * and circle sizes are left at their defaults, one unit wide, which the expected numbers rest on.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The parent is set before the position, so x, y and z are world coordinates whether or not
    /// there is a parent.
    /// </summary>
    static T At<T>(string name, float x, float y, float z = 0, Transform? parent = null) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y, z);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Raycasts_report_hits_nearest_first_with_point_normal_and_fraction()
    {
        using var host = new HeadlessHost();
        var far = At<BoxCollider2D>("Far", 8, 0);
        var mid = At<CircleCollider2D>("Mid", 5, 0);
        var near = At<BoxCollider2D>("Near", 2, 0);
        near.isTrigger = true;                          // queries see triggers
        At<BoxCollider2D>("Aside", 5, 3);

        // The direction is two units long on purpose: distances must still come out in world
        // units.
        var all = Physics2D.RaycastAll(Vector2.zero, new Vector2(2, 0));
        Assert.Equal(new Collider2D[] { near, mid, far }, all.Select(h => h.collider!));
        // Each surface is half a unit before its centre: 2 - 0.5, 5 - 0.5 and 8 - 0.5.
        Assert.Equal(new[] { 1.5f, 4.5f, 7.5f }, all.Select(h => MathF.Round(h.distance, 4)));

        var hit = Physics2D.Raycast(Vector2.zero, Vector2.right, 10);
        Assert.True(hit);
        Assert.Same(near, hit.collider);
        Assert.Equal(new Vector2(1.5f, 0), hit.point);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        // The distance divided by the ray's length, 1.5 / 10.
        Assert.Equal(0.15f, hit.fraction, 4);

        Assert.Equal(2, Physics2D.RaycastAll(Vector2.zero, Vector2.right, 5).Length);   // the far box is out of reach
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.up, 2));

        // Starts at the centre of the circle: the hit is reported at distance 0 with a normal
        // pointing back along the ray.
        var inside = Physics2D.Raycast(new Vector2(5, 0), Vector2.right);
        Assert.Same(mid, inside.collider);
        Assert.Equal(0, inside.distance);
        Assert.Equal(new Vector2(-1, 0), inside.normal);
    }

    [Fact]
    public void Raycasts_hit_turned_and_round_shapes_on_their_surface()
    {
        using var host = new HeadlessHost();
        var diamond = At<BoxCollider2D>("Diamond", 0, 5);
        diamond.transform.localEulerAngles = new Vector3(0, 0, 45);
        var hit = Physics2D.Raycast(new Vector2(0.2f, 0), Vector2.up);
        Assert.Same(diamond, hit.collider);
        // The tip is at 5 - 0.7071 and the edge rises one for one, so at x = 0.2 the ray meets it
        // at about 4.493. That is right of the centre, hence a normal pointing down and to the
        // right.
        Assert.Equal(5 - 0.7071f + 0.2f, hit.point.y, 3);          // the lower-left edge of the diamond
        Assert.True((hit.normal - new Vector2(0.7071f, -0.7071f)).magnitude < 1e-3f, hit.normal.ToString());

        var capsule = At<CapsuleCollider2D>("Capsule", 10, 0);
        capsule.size = new Vector2(1, 3);
        var top = Physics2D.Raycast(new Vector2(10, 10), new Vector2(0, -1));
        Assert.Equal(1.5f, top.point.y, 4);
        Assert.Equal(new Vector2(0, 1), top.normal);
    }

    [Fact]
    public void Point_queries_list_the_top_most_collider_first()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var plain = At<BoxCollider2D>("Plain", 0, 0);
        var sorted = At<BoxCollider2D>("Sorted", 0, 0, z: 5);        // far away but drawn above
        // Sorting order outranks depth, so this one leads in spite of z = 5.
        sorted.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 3;
        var nearer = At<CircleCollider2D>("Nearer", 0, 0, z: -1);
        var earlier = At<BoxCollider2D>("Child", 0, 0, parent: parent.transform); // created last, but before Plain in the hierarchy
        var off = At<BoxCollider2D>("Off", 0, 0);
        off.enabled = false;
        var hidden = At<BoxCollider2D>("Hidden", 0, 0);
        hidden.gameObject.SetActive(false);

        var hits = host.Engine.Physics.OverlapPointAll(new Vector2(0.1f, 0.1f));
        // After sorting order comes the smaller z, and on a tie the one later in the hierarchy is
        // on top, so Plain precedes Child. The disabled and the inactive collider are missing.
        Assert.Equal(new Collider2D[] { sorted, nearer, plain, earlier }, hits);
        Assert.Same(sorted, Physics2D.OverlapPoint(new Vector2(0.1f, 0.1f)));

        plain.transform.SetAsFirstSibling();                          // now before Parent
        Assert.Equal(new Collider2D[] { sorted, nearer, earlier, plain }, Physics2D.OverlapPointAll(new Vector2(0.1f, 0.1f)));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(3, 3)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
    }

    [Fact]
    public void Circle_and_box_queries_use_the_exact_shapes()
    {
        using var host = new HeadlessHost();
        var ball = At<CircleCollider2D>("Ball", 1.2f, 1.2f);
        var block = At<BoxCollider2D>("Block", -3, 0);

        Assert.Empty(Physics2D.OverlapBoxAll(Vector2.zero, new Vector2(1, 1), 0));         // corner 0.98 from the ball centre
        // Turned clockwise, the long axis points at the ball and reaches 1.5 along the diagonal.
        // The ball's centre is 1.697 away, so its edge begins at 1.197.
        Assert.Same(ball, Physics2D.OverlapBox(Vector2.zero, new Vector2(1, 3), -45));    // a turned box reaches it
        // The block's right side is at x = -2.5, 0.6 away, so a radius of 0.6 just touches and 0.5
        // does not.
        Assert.Same(block, Physics2D.OverlapCircle(new Vector2(-1.9f, 0), 0.6f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-1.9f, 0), 0.5f));
        var results = new List<Collider2D>();
        // The block is 1.5 away and the ball's edge about 1.81, both within 2.
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(-1, 0.5f), 2f, results));
    }

    [Fact]
    public void Queries_see_moves_made_in_the_same_frame_and_refuse_bad_input()
    {
        using var host = new HeadlessHost();
        // The log is shared, so it is emptied for the exact count of errors at the end.
        Log.Reset();
        var box = At<BoxCollider2D>("Box", 0, 0);
        host.Frame();
        box.transform.position = new Vector3(10, 0, 0);
        // No frame has run since the move, so the query itself has to notice the new position.
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10, 0)));

        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.zero));
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(float.NaN, 0)));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(10, 0), -1));
        // One error for each refused query: a zero direction, a NaN point and a negative radius.
        Assert.Equal(3, Log.Problems.Count(l => l.Level == LogLevel.Error));
    }
}
