namespace Content;

/// <summary>The emoji catalogue: one display record per emoji kind, in authored order.</summary>
public sealed class ListOfEmojiData
{
    private readonly List<EmojiData> _emojiData;

    public ListOfEmojiData(IEnumerable<EmojiData> emojiData)
    {
        _emojiData = [.. emojiData];
        foreach (var data in _emojiData)
        {
            data.MarkLive();
        }
    }

    internal IReadOnlyList<EmojiData> All => _emojiData;

    /// <summary>The earliest record of the kind; a kind without a record is a content fault.</summary>
    public EmojiData GetData(Emoji desiredEmoji)
    {
        foreach (var data in _emojiData)
        {
            if (data.Emoji == desiredEmoji)
            {
                return data;
            }
        }

        throw new KeyNotFoundException($"There is no data about this emoji: {desiredEmoji}");
    }
}
