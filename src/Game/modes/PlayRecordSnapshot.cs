using System.Buffers;
using System.Text.Json;
using EmojiEras.Platform.Storage;
using SaveSaveSystem;

namespace Modes;

/// <summary>
/// A copy of the record of play kept in the store as the text <see cref="PlayRecordJson"/> writes, made where
/// the store writes: a merge's save costs the main thread the copy, not the text of every discovery.
/// </summary>
internal sealed class PlayRecordSnapshot(SnapshotPool<PlayRecordSnapshot> pool) : DeferredText
{
    public PlayRecord Record { get; } = new();

    public override void WriteUtf8(IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output);
        PlayRecordJson.Write(writer, Record);
    }

    protected override void Released() => pool.Return(this);
}
