using System.Runtime.InteropServices;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Physics;

// Contacts come from diffing this step's overlapping pairs with the last step's; touch-only colliders are left
// out, so one made touch-only mid-contact ends its contacts as if it had moved away.
// Order of reports in a step: exits queued by disables and destroys (in the order those happened), then
// ended overlaps, stays and begins, each in contact creation order; contacts new in the same step are
// created in collider id order, so the order never depends on where things stand on screen.
public sealed partial class Physics2DWorld
{
    enum Kind : byte { Enter, Stay, Exit }

    readonly Dictionary<ulong, Contact> contactMap = new();
    readonly List<Contact> contacts = new();     // live, by serial
    readonly List<Contact> fresh = new();
    readonly List<Contact> ended = new();
    readonly List<Contact> retired = new();
    readonly Stack<Contact> pool = new();
    readonly List<(Contact contact, Kind kind)> events = new();
    readonly List<(Collider2D survivor, Collider2D gone)> pendingExits = new();
    readonly List<Behaviour> receivers = new();
    // A cached delegate sorted through a span: List.Sort with a comparer allocates a delegate every call.
    static readonly Comparison<Contact> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    // Broad phase scratch: participating colliders sorted by the left edge of their box.
    Collider2D[] live = new Collider2D[64];
    WorldShape[] shapes = new WorldShape[64];
    float[] keys = new float[64];        // left edges, sorted
    int[] order = new int[64];
    float[] maxX = new float[64], minY = new float[64], maxY = new float[64];
    byte[] flags = new byte[64], sortedFlags = new byte[64];

    long nextSerial;
    int stepIndex;

    /// <summary>How many overlaps are being tracked.</summary>
    public int contactCount => contacts.Count;

    /// <summary>Fills <paramref name="results"/> with the colliders in contact with <paramref name="collider"/> as of the last step.</summary>
    public int GetContacts(Collider2D collider, List<Collider2D> results)
    {
        results.Clear();
        foreach (var c in contacts)
        {
            if (ReferenceEquals(c.A, collider)) results.Add(c.B);
            else if (ReferenceEquals(c.B, collider)) results.Add(c.A);
        }
        return results.Count;
    }

    internal void Step()
    {
        stepIndex++;
        Recycle();
        DeliverPendingExits();
        Detect();
        Reconcile();
        Deliver();
    }

    void Recycle()
    {
        foreach (var c in retired)
        {
            c.A = null!;
            c.B = null!;
            pool.Push(c);
        }
        retired.Clear();
    }

    void DeliverPendingExits()
    {
        // Callbacks may disable more colliders; their exits join this same pass.
        for (var i = 0; i < pendingExits.Count; i++)
        {
            var (survivor, gone) = pendingExits[i];
            if (survivor.IsLive) Send(survivor, gone, Kind.Exit);
        }
        pendingExits.Clear();
    }

    const byte Trigger = 1, Screen = 2, Changed = 4;

    void Detect()
    {
        var n = 0;
        EnsureScratch(colliders.Count);
        foreach (var c in colliders)
        {
            if (!Participates(c) || c.touchOnly) continue;
            var shape = c.Geometry;
            live[n] = c;
            shapes[n] = shape;
            keys[n] = shape.MinX;
            order[n] = n;
            // Unchanged since the last step on both sides means the overlap answer is unchanged too.
            var changed = c.detectedStep != stepIndex - 1 || c.detectedGeometryVersion != c.geometryVersion || c.detectedTrigger != c.isTrigger;
            c.detectedStep = stepIndex;
            c.detectedGeometryVersion = c.geometryVersion;
            c.detectedTrigger = c.isTrigger;
            flags[n] = (byte)((c.isTrigger ? Trigger : 0) | (c.isScreenSpace ? Screen : 0) | (changed ? Changed : 0));
            n++;
        }
        Array.Sort(keys, order, 0, n);

        // Laid out in sweep order so the inner loop reads memory in sequence.
        for (var i = 0; i < n; i++)
        {
            var s = shapes[order[i]];
            maxX[i] = s.MaxX;
            minY[i] = s.MinY;
            maxY[i] = s.MaxY;
            sortedFlags[i] = flags[order[i]];
        }

        for (var i = 0; i < n; i++)
        {
            var right = maxX[i];
            var bottom = minY[i];
            var top = maxY[i];
            var fa = sortedFlags[i];
            for (var j = i + 1; j < n && keys[j] <= right; j++)
            {
                if (bottom > maxY[j] || minY[j] > top) continue;
                var fb = sortedFlags[j];
                if (((fa | fb) & Trigger) == 0) continue;
                if (((fa ^ fb) & Screen) != 0) continue;
                var ca = live[order[i]];
                var cb = live[order[j]];
                if (ReferenceEquals(ca.OwnerOrNull, cb.OwnerOrNull)) continue;
                var key = Contact.KeyOf(ca, cb);
                var known = contactMap.TryGetValue(key, out var existing);
                if (((fa | fb) & Changed) == 0)
                {
                    if (known) existing!.SeenStep = stepIndex;
                    continue;
                }
                if (!ShapeMath.Overlaps(shapes[order[i]], shapes[order[j]])) continue;
                if (known) { existing!.SeenStep = stepIndex; continue; }
                var contact = pool.Count > 0 ? pool.Pop() : new Contact();
                var aFirst = ca.InstanceId < cb.InstanceId;
                contact.A = aFirst ? ca : cb;
                contact.B = aFirst ? cb : ca;
                contact.Key = key;
                contact.SeenStep = stepIndex;
                contact.AEntered = contact.BEntered = contact.Dead = false;
                fresh.Add(contact);
            }
        }
        Array.Clear(live, 0, n);
        Array.Clear(shapes, 0, n);
    }

    void EnsureScratch(int count)
    {
        if (live.Length >= count) return;
        var size = Math.Max(count, live.Length * 2);
        live = new Collider2D[size];
        shapes = new WorldShape[size];
        keys = new float[size];
        order = new int[size];
        maxX = new float[size];
        minY = new float[size];
        maxY = new float[size];
        flags = new byte[size];
        sortedFlags = new byte[size];
    }

    void Reconcile()
    {
        ended.Clear();
        var w = 0;
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            if (c.SeenStep == stepIndex) { contacts[w++] = c; continue; }
            contactMap.Remove(c.Key);
            ended.Add(c);
        }
        contacts.RemoveRange(w, contacts.Count - w);

        events.Clear();
        foreach (var c in ended) events.Add((c, Kind.Exit));
        foreach (var c in contacts) events.Add((c, Kind.Stay));

        if (fresh.Count > 1) CollectionsMarshal.AsSpan(fresh).Sort(ByKey);
        foreach (var c in fresh)
        {
            c.Serial = nextSerial++;
            contactMap[c.Key] = c;
            contacts.Add(c);
            events.Add((c, Kind.Enter));
        }
        fresh.Clear();
    }

    void Deliver()
    {
        // A callback may disable or destroy colliders: such a contact is marked dead and skipped from then on.
        foreach (var (c, kind) in events)
        {
            switch (kind)
            {
                case Kind.Exit:
                    if (c.AEntered && c.A.IsLive) Send(c.A, c.B, Kind.Exit);
                    if (c.BEntered && c.B.IsLive) Send(c.B, c.A, Kind.Exit);
                    retired.Add(c);
                    break;
                case Kind.Enter:
                    if (!c.Dead && c.A.IsLive) { c.AEntered = true; Send(c.A, c.B, Kind.Enter); }
                    if (!c.Dead && c.B.IsLive) { c.BEntered = true; Send(c.B, c.A, Kind.Enter); }
                    break;
                default:
                    if (!c.Dead && c.A.IsLive) Send(c.A, c.B, Kind.Stay);
                    if (!c.Dead && c.B.IsLive) Send(c.B, c.A, Kind.Stay);
                    break;
            }
        }
        events.Clear();
    }

    /// <summary>Ends every contact of a collider that stops taking part; the other side hears of it at the next step.</summary>
    void EndContactsOf(Collider2D gone)
    {
        var w = 0;
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            var isA = ReferenceEquals(c.A, gone);
            if (!isA && !ReferenceEquals(c.B, gone)) { contacts[w++] = c; continue; }
            c.Dead = true;
            contactMap.Remove(c.Key);
            var survivorEntered = isA ? c.BEntered : c.AEntered;
            if (survivorEntered) pendingExits.Add((isA ? c.B : c.A, gone));
            retired.Add(c);
        }
        contacts.RemoveRange(w, contacts.Count - w);
    }

    /// <summary>Calls every enabled receiver on the object of <paramref name="self"/>; one failing does not stop the rest.</summary>
    void Send(Collider2D self, Collider2D other, Kind kind)
    {
        var go = self.OwnerOrNull;
        if (go == null || go.destroyed) return;
        receivers.Clear();
        foreach (var comp in go.components)
        {
            if (comp is not Behaviour b) continue;
            var wants = kind switch
            {
                Kind.Enter => b is ITriggerEnter2D,
                Kind.Stay => b is ITriggerStay2D,
                _ => b is ITriggerExit2D,
            };
            if (wants) receivers.Add(b);
        }
        if (receivers.Count == 0) return;
        // Copied first: a callback may add or remove components. Nothing here runs nested, so one list serves.
        var count = receivers.Count;
        for (var i = 0; i < count; i++)
        {
            var b = receivers[i];
            if (!b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: ((ITriggerEnter2D)b).OnTriggerEnter2D(other); break;
                    case Kind.Stay: ((ITriggerStay2D)b).OnTriggerStay2D(other); break;
                    default: ((ITriggerExit2D)b).OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.GetType().Name}.OnTrigger{kind}2D on '{go.name}' (other '{other.OwnerOrNull?.name}')");
            }
        }
        receivers.Clear();
    }
}
