using System.Buffers;
using System.Text;
using EmojiEras.Platform.Storage;

namespace EmojiEras.Platform.Tests.Storage;

/// <summary>A deferred text that counts how often its last holder let go and notes the threads that wrote it.</summary>
internal sealed class CountedText(string text) : DeferredText
{
    private int _releases;

    public string Value { get; } = text;

    public int Releases => Volatile.Read(ref _releases);

    public List<int> WriterThreads { get; } = [];

    public override void WriteUtf8(IBufferWriter<byte> output)
    {
        lock (WriterThreads)
        {
            WriterThreads.Add(Environment.CurrentManagedThreadId);
        }
        output.Write(Encoding.UTF8.GetBytes(Value));
    }

    protected override void Released() => Interlocked.Increment(ref _releases);
}
