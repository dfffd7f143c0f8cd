using System.Diagnostics.Tracing;

namespace EmojiEras.Bench;

/// <summary>
/// Samples what the process allocates: the runtime reports the type of the object that crossed each
/// 100 KB of allocation, so over a long run the counts show where the bytes go.
/// </summary>
internal sealed class AllocationProbe : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _types = [];
    private readonly Lock _lock = new();

    /// <summary>Only the measured frames count: loading allocates plenty that no frame does.</summary>
    public static bool Recording { get; set; }

    public IReadOnlyList<(string Type, int Samples)> Top(int count)
    {
        lock (_lock)
        {
            return [.. _types.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value))];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!Recording || !eventData.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.PayloadNames is null)
        {
            return;
        }

        var index = eventData.PayloadNames.IndexOf("TypeName");
        var type = index >= 0 ? eventData.Payload![index] as string ?? "?" : "?";
        lock (_lock)
        {
            _types[type] = _types.GetValueOrDefault(type) + 1;
        }
    }
}
