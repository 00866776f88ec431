using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// A list of listeners a control calls. A copy of the control (object copies) gets its own list whose
/// listeners call the copied objects where the originals pointed inside the copied tree.
/// Listeners added or removed while it runs take effect from the next call.
/// </summary>
public abstract class UIEventBase<TDelegate> : IRemapOnClone where TDelegate : Delegate
{
    TDelegate[] listeners = Array.Empty<TDelegate>();

    public int listenerCount => listeners.Length;

    public void AddListener(TDelegate call)
    {
        if (call == null) { Log.Error($"{GetType().Name}: a missing listener was not added"); return; }
        var next = new TDelegate[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = call;
        listeners = next;
    }

    /// <summary>Removes the last matching listener (same method and target).</summary>
    public void RemoveListener(TDelegate call)
    {
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            if (!listeners[i].Equals(call)) continue;
            var next = new TDelegate[listeners.Length - 1];
            Array.Copy(listeners, 0, next, 0, i);
            Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
            listeners = next;
            return;
        }
    }

    public void RemoveAllListeners() => listeners = Array.Empty<TDelegate>();

    /// <summary>Runs every listener; one that throws is logged and the rest still run.</summary>
    protected void InvokeEach<TArg>(TArg arg, Action<TDelegate, TArg> run)
    {
        var snapshot = listeners;
        foreach (var l in snapshot)
        {
            try { run(l, arg); }
            catch (Exception e) { Log.Exception(e, $"{GetType().Name} listener {l.Method.DeclaringType?.Name}.{l.Method.Name}"); }
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = (UIEventBase<TDelegate>)MemberwiseClone();
        var remapped = new TDelegate[listeners.Length];
        for (var i = 0; i < listeners.Length; i++) remapped[i] = (TDelegate)ListenerRemap.Remap(listeners[i], remap);
        copy.listeners = remapped;
        return copy;
    }
}
