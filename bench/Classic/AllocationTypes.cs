/*
 * Turns the .NET runtime's sampled allocation events into an estimated byte total per type name.
 * The listener subscribes as soon as it is created, but drops events until On is set. Totals are
 * never reset, so Print shows everything gathered over the listener's life.
 */
using System.Diagnostics.Tracing;

namespace BubbleGarage.Bench.Classic;

/// <summary>Samples the runtime's allocation ticks (about one per 100 KB) by type while <see cref="On"/> is set.</summary>
public sealed class AllocationTypes : EventListener
{
    public static volatile bool On;
    readonly Dictionary<string, long> bytes = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var type = e.PayloadNames!.IndexOf("TypeName") is var i and >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        // An event without this field counts as 100,000 bytes, about one sampling step.
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var j and >= 0 ? Convert.ToInt64(e.Payload[j]) : 100_000;
        // Events can arrive on several allocating threads, so this lock is shared with Print.
        lock (bytes) bytes[type] = bytes.GetValueOrDefault(type) + amount;
    }

    public void Print()
    {
        lock (bytes)
            foreach (var (type, b) in bytes.OrderByDescending(p => p.Value).Take(15))
                Console.WriteLine($"  ~{b / 1024,8} KiB  {type}");
    }
}
