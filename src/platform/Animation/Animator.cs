using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Animation;

/// <summary>
/// Plays keyframed clips as named states on its object, switching states on triggers, parameters and exit
/// times. Advances by the scaled frame time in Update; events fire there too, never while drawing.
/// Disabling the animator freezes it where it is and enabling continues. Deactivating its object
/// restarts the default state when the object comes back (unless <see cref="keepAnimatorStateOnDisable"/>)
/// and clears pending triggers; bool, int and float parameters are kept.
/// </summary>
public sealed class Animator : Behaviour
{
    public const string AnyState = "Any";
    const double Epsilon = 1e-6;
    const int MaxLoopsPerFrame = 16;   // a tiny looping clip in a long frame still fires a bounded number of events

    Dictionary<string, AnimatorState> states = new();
    List<AnimatorTransition> transitions = new();
    Dictionary<string, bool> bools = new();
    Dictionary<string, int> ints = new();
    Dictionary<string, float> floats = new();
    HashSet<string> triggers = new();
    string? defaultState_;
    AnimatorState? current;
    double stateTime;        // seconds into the current state, not wrapped
    bool justStarted;        // the next update fires events at the start time too
    int playGeneration;      // changes on every state start, so events of a replaced state stop firing
    bool restartPending;
    float speed_ = 1;

    /// <summary>Multiplies every state's speed; 0 pauses.</summary>
    public float speed
    {
        get => speed_;
        set
        {
            if (!float.IsFinite(value) || value < 0) { Log.Error($"animator '{name}': speed {value} is not allowed; kept {speed_}"); return; }
            speed_ = value;
        }
    }

    /// <summary>Keep the current state and time when the object is deactivated (default: restart the default state).</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>The state played when the animator starts; the first added unless set.</summary>
    public string? defaultState
    {
        get => defaultState_;
        set
        {
            if (value != null && !states.ContainsKey(value)) { UnknownState(value, "set as the default state"); return; }
            defaultState_ = value;
        }
    }

    public string? currentStateName => current?.name;

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    // ---- set-up (scene builders) ----

    public Animator AddState(string stateName, AnimationClip clip, float speed = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (string.IsNullOrEmpty(stateName) || stateName == AnyState)
        {
            Log.Error($"animator '{name}': a state cannot be called '{stateName}'");
            return this;
        }
        if (!float.IsFinite(speed) || speed < 0)
        {
            Log.Error($"animator '{name}': state '{stateName}' speed {speed} is not allowed; using 1");
            speed = 1;
        }
        states[stateName] = new AnimatorState(stateName, clip, speed);
        defaultState_ ??= stateName;
        return this;
    }

    /// <summary>
    /// Adds a transition taken when every given condition holds: the trigger is set (and is then consumed),
    /// the state's normalised time reached <paramref name="exitTime"/>, the bool or int parameter has the value.
    /// <paramref name="from"/> may be <see cref="AnyState"/>.
    /// </summary>
    public Animator AddTransition(string from, string to, string? trigger = null, float? exitTime = null,
        string? boolName = null, bool boolValue = true, string? intName = null, int intValue = 0)
    {
        if (trigger == null && exitTime == null && boolName == null && intName == null)
        {
            Log.Error($"animator '{name}': transition {from} -> {to} has no condition; left out");
            return this;
        }
        if (exitTime is { } e && (!float.IsFinite(e) || e < 0))
        {
            Log.Error($"animator '{name}': transition {from} -> {to} exit time {e} is not valid; left out");
            return this;
        }
        transitions.Add(new AnimatorTransition(from, to, trigger, exitTime, boolName, boolValue, intName, intValue));
        return this;
    }

    // ---- playing ----

    public void Play(string stateName, float normalizedTime = 0)
    {
        if (!states.TryGetValue(stateName ?? "", out var state)) { UnknownState(stateName, "played"); return; }
        if (!float.IsFinite(normalizedTime)) normalizedTime = 0;
        StartState(state, Math.Max(0, normalizedTime));
    }

    public void Play(string stateName, int layer, float normalizedTime)
    {
        CheckLayer(layer);
        Play(stateName, normalizedTime);
    }

    /// <summary>No blending between clips here: switches at once.</summary>
    public void CrossFade(string stateName, float duration) { _ = duration; Play(stateName); }

    /// <summary>Back to the default state from its start, triggers cleared.</summary>
    public void Rebind()
    {
        triggers.Clear();
        current = null;
        if (defaultState_ != null) StartState(states[defaultState_], 0);
    }

    /// <summary>Steps the animator by <paramref name="deltaTime"/> game seconds now (tests, editors).</summary>
    public void Update(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime < 0) deltaTime = 0;
        Step(deltaTime);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        CheckLayer(layer);
        var state = current ?? (defaultState_ != null ? states[defaultState_] : null);
        if (state == null) return new AnimatorStateInfo("", 0, 0, 0, false);
        var length = state.clip.length;
        var t = current == null ? 0 : stateTime;
        var nt = length > 0 ? (float)(t / length) : 1f;
        return new AnimatorStateInfo(state.name, nt, length, state.speed * speed_, state.clip.isLooping);
    }

    public bool IsInTransition(int layer) { CheckLayer(layer); return false; }

    // ---- parameters ----

    public void SetTrigger(string parameter) => triggers.Add(parameter);
    public void ResetTrigger(string parameter) => triggers.Remove(parameter);
    public void SetBool(string parameter, bool value) => bools[parameter] = value;
    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var v) && v;
    public void SetInteger(string parameter, int value) => ints[parameter] = value;
    public int GetInteger(string parameter) => ints.TryGetValue(parameter, out var v) ? v : 0;
    public void SetFloat(string parameter, float value) => floats[parameter] = value;
    public float GetFloat(string parameter) => floats.TryGetValue(parameter, out var v) ? v : 0;

    // ---- lifecycle ----

    protected override void OnEnable()
    {
        if (!restartPending) return;
        restartPending = false;
        current = null;   // the default state starts at the next update
    }

    protected override void OnDisable()
    {
        // Disabling the component freezes it; deactivating the object resets it, as players expect of a scene object.
        if (keepAnimatorStateOnDisable || destroyed || OwnerOrNull is not { } go || go.activeInHierarchy) return;
        restartPending = true;
        triggers.Clear();
    }

    protected override void Update() => Step(Time.deltaTime);

    protected internal override void OnCloned(Component original)
    {
        var o = (Animator)original;
        states = o.states.ToDictionary(kv => kv.Key, kv => new AnimatorState(kv.Value.name, kv.Value.clip, kv.Value.speed));
        transitions = new List<AnimatorTransition>(o.transitions);
        bools = new Dictionary<string, bool>(o.bools);
        ints = new Dictionary<string, int>(o.ints);
        floats = new Dictionary<string, float>(o.floats);
        triggers = new HashSet<string>(o.triggers);
        current = o.current != null ? states[o.current.name] : null;
        if (current != null) current.binding = null;
        justStarted = current != null;
    }

    // ---- stepping ----

    void Step(float deltaTime)
    {
        if (current == null)
        {
            if (defaultState_ == null) return;
            StartState(states[defaultState_], 0);
        }
        TakeTransition();
        var state = current!;
        var generation = playGeneration;
        var prev = stateTime;
        var next = prev + (double)deltaTime * speed_ * state.speed;
        var inclusive = justStarted;
        justStarted = false;
        stateTime = next;
        state.binding ??= ClipBinding.Resolve(state.clip, gameObject);
        state.binding.Apply(WrappedTime(state.clip, next));
        FireEvents(state.clip, prev, next, inclusive, generation);
    }

    void StartState(AnimatorState state, float normalizedTime)
    {
        current = state;
        stateTime = normalizedTime * (double)state.clip.length;
        justStarted = true;
        playGeneration++;
        state.binding = null;   // resolved again, so children made or replaced since are found
    }

    void TakeTransition()
    {
        foreach (var t in transitions)
        {
            if (t.from != AnyState && t.from != current!.name) continue;
            if (t.trigger != null && !triggers.Contains(t.trigger)) continue;
            if (t.boolName != null && GetBool(t.boolName) != t.boolValue) continue;
            if (t.intName != null && GetInteger(t.intName) != t.intValue) continue;
            if (t.exitTime is { } exit && GetCurrentAnimatorStateInfo(0).normalizedTime + Epsilon < exit) continue;
            if (!states.TryGetValue(t.to, out var target)) { UnknownState(t.to, $"reached from '{t.from}'"); continue; }
            if (t.trigger != null) triggers.Remove(t.trigger);
            StartState(target, 0);
            return;
        }
    }

    static float WrappedTime(AnimationClip clip, double t)
    {
        var length = clip.length;
        if (clip.isLooping) return (float)(t % length);
        return (float)Math.Min(t, length);
    }

    void FireEvents(AnimationClip clip, double prev, double next, bool inclusive, int generation)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        var length = (double)clip.length;
        var lo = inclusive ? prev - Epsilon : prev + Epsilon;
        var hi = next + Epsilon;
        if (!clip.isLooping)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var t = Math.Min(e.time, length);
                if (InRange(t) && !Fire(e, clip, generation)) return;
            }
            return;
        }
        var first = (long)Math.Floor(Math.Max(0, lo) / length);
        var last = Math.Min((long)Math.Floor(hi / length), first + MaxLoopsPerFrame);
        for (var cycle = first; cycle <= last; cycle++)
        {
            var start = cycle * length;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var t = start + Math.Min(e.time, length);
                if (InRange(t) && !Fire(e, clip, generation)) return;
            }
        }

        bool InRange(double t) => inclusive ? t >= lo && t <= hi : t > lo && t <= hi;
    }

    /// <summary>Fires one event; false when the animator was stopped, replaced its state or lost its object.</summary>
    bool Fire(AnimationEvent e, AnimationClip clip, int generation)
    {
        if (AnimationEventDispatcher.Dispatch(gameObject, e, clip) == 0)
            Log.ErrorOnce($"anim-event:{InstanceId}:{clip.name}:{e.functionName}",
                $"animation event '{e.functionName}' of clip '{clip.name}' on '{name}': no component of that object has a method of that name");
        return generation == playGeneration && !destroyed && isActiveAndEnabled;
    }

    void UnknownState(string? stateName, string what) =>
        Log.ErrorOnce($"anim-state:{InstanceId}:{stateName}", $"animator '{name}': no state '{stateName}' to be {what}; nothing changes");

    void CheckLayer(int layer)
    {
        if (layer != 0) Log.ErrorOnce($"anim-layer:{InstanceId}", $"animator '{name}': only layer 0 exists (asked for layer {layer})");
    }
}
