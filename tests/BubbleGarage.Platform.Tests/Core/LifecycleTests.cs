/*
 * Runs game objects in a headless engine to pin down when callbacks fire, when scene loads and
 * destruction take effect, what a clone shares with its source, and how transforms combine.
 * Recorder writes each callback to a list, so order is checked by comparing whole lists. Holder
 * carries the kinds of reference that cloning has to treat differently. Some calls act at once and
 * others wait for a frame, so the place of each Frame call is part of what is tested.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        /// <summary>
        /// Put in front of each recorded name, which shows whether a callback ran before or after
        /// the label was set.
        /// </summary>
        public string Label = "";
        protected override void Awake() => Calls.Add(Label + "Awake");
        protected override void OnEnable() => Calls.Add(Label + "OnEnable");
        protected override void Start() => Calls.Add(Label + "Start");
        protected override void Update() => Calls.Add(Label + "Update");
        protected override void LateUpdate() => Calls.Add(Label + "LateUpdate");
        protected override void OnDisable() => Calls.Add(Label + "OnDisable");
        protected override void OnDestroy() => Calls.Add(Label + "OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_engine_order_from_creation_to_destroy()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        host.Frame();
        // Toggling between frames calls OnDisable and OnEnable but not a second Start, which
        // belongs to the first enabled frame only.
        go.SetActive(false);
        go.SetActive(true);
        host.Frame();
        EngineObject.Destroy(go);
        Assert.True(go);                 // still alive until the frame ends
        host.Frame();
        Assert.False(go);
        // The variable still holds the object, so this relies on the engine's own equality, which
        // treats a destroyed object as null.
        Assert.True(go == null);
        Assert.Equal(new[]
        {
            "Awake", "OnEnable", "Start", "Update", "LateUpdate",
            "OnDisable", "OnEnable", "Update", "LateUpdate",
            "Update", "LateUpdate", "OnDisable", "OnDestroy",
        }, r.Calls);
    }

    /// <summary>
    /// Inside a scene builder, Awake waits until the builder is done. The label is set after
    /// AddComponent, yet "x.Awake" is recorded. No frame runs here, so Start is absent from both
    /// lists.
    /// </summary>
    [Fact]
    public void Scene_builders_set_fields_before_awake_and_inactive_objects_wait()
    {
        using var host = new HeadlessHost();
        Recorder? seen = null, hidden = null;
        host.Engine.Scenes.Register("S", () =>
        {
            seen = new GameObject("x").AddComponent<Recorder>();
            seen.Label = "x.";
            var h = new GameObject("h");
            h.SetActive(false);
            hidden = h.AddComponent<Recorder>();
        });
        host.Engine.LoadSceneNow("S");
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, seen!.Calls);
        Assert.Empty(hidden!.Calls);
        // Activation runs the postponed Awake and OnEnable inside this call, without waiting for a
        // frame.
        hidden.gameObject.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, hidden.Calls);
    }

    [Fact]
    public void Loading_a_scene_replaces_objects_except_persistent_ones()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        e.Scenes.Register("A", () => { new GameObject("inA"); EngineObject.DontDestroyOnLoad(new GameObject("keeper")); });
        e.Scenes.Register("B", () => new GameObject("inB"));
        e.LoadSceneNow("A");
        Scenes.SceneManager.LoadScene("B");
        Assert.NotNull(GameObject.Find("inA"));   // takes effect next frame
        host.Frame();
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal("B", Scenes.SceneManager.GetActiveScene().name);

        // A name that was never registered leaves the current scene in place instead of unloading
        // it.
        Scenes.SceneManager.LoadScene("Nowhere");
        host.Frame();
        Assert.Equal("B", Scenes.SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// One field for each case of cloning: an object inside the copied tree, one outside it, a list
    /// that refers back to its owner, and a delegate bound to the owner.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? child;
        public GameObject? outside;
        public List<Holder> peers = new();
        public Action? callback;
        public int hits;
        public void Hit() => hits++;
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copy_and_keeps_outside_ones()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("kid");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Mathematics.Vector3(1, 2, 0);
        var h = root.AddComponent<Holder>();
        h.child = child;
        h.outside = outside;
        h.peers.Add(h);
        h.callback = h.Hit;

        var copy = EngineObject.Instantiate(root);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("root(Clone)", copy.name);
        Assert.NotSame(child, ch.child);
        Assert.Same(copy.transform.GetChild(0).gameObject, ch.child);
        Assert.Same(outside, ch.outside);
        Assert.Same(ch, ch.peers[0]);
        Assert.NotSame(h.peers, ch.peers);
        // The cloned delegate must be bound to the clone. If it still pointed at the source,
        // h.hits would rise instead of ch.hits.
        ch.callback!();
        Assert.Equal(1, ch.hits);
        Assert.Equal(0, h.hits);
        Assert.Equal(new Mathematics.Vector3(1, 2, 0), ch.child!.transform.localPosition);
    }

    [Fact]
    public void World_transform_follows_parents()
    {
        using var host = new HeadlessHost();
        var p = new GameObject("p");
        var c = new GameObject("c");
        c.transform.SetParent(p.transform, false);
        c.transform.localPosition = new Mathematics.Vector3(1, 0, 0);
        p.transform.localScale = new Mathematics.Vector3(2, 2, 1);
        p.transform.localEulerAngles = new Mathematics.Vector3(0, 0, 90);
        p.transform.position = new Mathematics.Vector3(5, 5, 0);
        // The child's local (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2), then
        // moved by (5, 5) to (5, 7).
        var w = c.transform.position;
        Assert.Equal(5, w.x, 3);
        Assert.Equal(7, w.y, 3);
        c.transform.position = new Mathematics.Vector3(0, 0, 0);
        Assert.Equal(0, c.transform.position.x, 3);
        // A NaN position is dropped and the last good one kept, so x still reads 0.
        c.transform.localPosition = new Mathematics.Vector3(float.NaN, 0, 0);
        Assert.Equal(0, c.transform.position.x, 3);
    }
}
