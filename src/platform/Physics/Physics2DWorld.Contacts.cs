using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Physics;

// Contacts come from diffing this step's overlapping pairs with the last step's.
// Order of reports in a step: exits queued by disables and destroys, then ended overlaps, then the rest,
// each in contact creation order; contacts new in the same step are created in collider id order.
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
    static readonly IComparer<Contact> ByKey = Comparer<Contact>.Create((x, y) => x.Key.CompareTo(y.Key));

    // Broad phase scratch: participating colliders sorted by the left edge of their box.
    Collider2D[] live = new Collider2D[64];
    WorldShape[] shapes = new WorldShape[64];
    float[] keys = new float[64];
    int[] order = new int[64];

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

    void Detect()
    {
        var n = 0;
        EnsureScratch(colliders.Count);
        foreach (var c in colliders)
        {
            if (!Participates(c)) continue;
            live[n] = c;
            shapes[n] = c.Geometry;
            keys[n] = shapes[n].MinX;
            order[n] = n;
            n++;
        }
        Array.Sort(keys, order, 0, n);

        for (var i = 0; i < n; i++)
        {
            var ia = order[i];
            var sa = shapes[ia];
            var ca = live[ia];
            for (var j = i + 1; j < n && keys[j] <= sa.MaxX; j++)
            {
                var ib = order[j];
                var sb = shapes[ib];
                if (sa.MinY > sb.MaxY || sb.MinY > sa.MaxY) continue;
                var cb = live[ib];
                if (!ca.isTrigger && !cb.isTrigger) continue;
                if (ReferenceEquals(ca.OwnerOrNull, cb.OwnerOrNull)) continue;
                if (ca.isScreenSpace != cb.isScreenSpace) continue;
                if (!ShapeMath.Overlaps(sa, sb)) continue;
                var key = Contact.KeyOf(ca, cb);
                if (contactMap.TryGetValue(key, out var existing)) { existing.SeenStep = stepIndex; continue; }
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

        fresh.Sort(ByKey);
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
