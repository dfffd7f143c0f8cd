using System.Buffers;
using System.Text;
using Content;
using EmojiEras.Platform.Storage;

namespace SaveSaveSystem;

/// <summary>
/// A copy of the opened emoji kept in the store as the document <see cref="PlayerStatsXml"/> writes, made where
/// the store writes: a merge's save of the list costs the main thread the copy, not the document.
/// </summary>
internal sealed class OpenedEmojiSnapshot(SnapshotPool<OpenedEmojiSnapshot> pool) : DeferredText
{
    public List<Emoji> Emojis { get; } = [];

    public override void WriteUtf8(IBufferWriter<byte> output) =>
        output.Write(Encoding.UTF8.GetBytes(PlayerStatsXml.Write(new PlayerStats([.. Emojis]))));

    protected override void Released() => pool.Return(this);
}
