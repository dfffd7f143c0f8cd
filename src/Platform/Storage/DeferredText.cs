using System.Buffers;
using System.Text;

namespace EmojiEras.Platform.Storage;

/// <summary>
/// A value the store keeps as text, made into text only when it is written: a store with a background writer
/// makes the text on that thread, so setting a large value costs the caller nothing but the handover.
/// Whoever may still read the value holds it — its owner while it keeps it, the store while it may write it —
/// and its contents stay as they are until the last one lets go; <see cref="Released"/> then runs on the thread
/// that let go, and the owner may fill it again.
/// </summary>
public abstract class DeferredText
{
    private int _holders;

    /// <summary>True while anyone holds the value.</summary>
    public bool IsHeld => Volatile.Read(ref _holders) > 0;

    public void Hold() => Interlocked.Increment(ref _holders);

    /// <exception cref="InvalidOperationException">Nobody held the value.</exception>
    public void Release()
    {
        int left = Interlocked.Decrement(ref _holders);
        if (left < 0)
        {
            Interlocked.Increment(ref _holders);
            throw new InvalidOperationException("A stored value was let go more often than it was held.");
        }
        if (left == 0)
        {
            Released();
        }
    }

    /// <summary>Writes the text as UTF-8; called on any thread while the value is held, never while it changes.</summary>
    public abstract void WriteUtf8(IBufferWriter<byte> output);

    public string Text()
    {
        var buffer = new ArrayBufferWriter<byte>();
        WriteUtf8(buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The last holder let go.</summary>
    protected virtual void Released()
    {
    }
}
