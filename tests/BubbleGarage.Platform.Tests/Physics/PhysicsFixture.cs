/*
 * Sets up colliders for trigger tests and moves them about. Objects made with the same list report
 * to that one list, so the order of events between them can be checked. Moving only sets the
 * transform; the caller runs the frames.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Platform.Tests.Physics;

static class PhysicsFixture
{
    /// <summary>An object at (x, y) with a box collider and a trigger recorder writing to <paramref name="log"/>.</summary>
    public static T Make<T>(string name, float x, float y, List<string> log, bool trigger = true, bool quiet = true)
        where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var c = go.AddComponent<T>();
        c.isTrigger = trigger;
        var r = go.AddComponent<TriggerLog>();
        r.Lines = log;
        r.Quiet = quiet;
        return c;
    }

    public static BoxCollider2D Box(string name, float x, float y, List<string> log, bool trigger = true, bool quiet = true) =>
        Make<BoxCollider2D>(name, x, y, log, trigger, quiet);

    /// <summary>
    /// Sets the world position and puts z back to 0.
    /// </summary>
    public static void MoveTo(this Component c, float x, float y) => c.transform.position = new Vector3(x, y, 0);
}
