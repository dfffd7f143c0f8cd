using System.Buffers;
using System.Text.Json;
using Content;
using EmojiEras.Platform.Storage;

namespace SaveSaveSystem;

/// <summary>
/// A level in progress captured in reused lists, kept in the store as the text <see cref="LevelStateJson"/>
/// writes for a <see cref="LevelState"/>: the capture costs the main thread no allocation once the lists have
/// grown, and the text is made where the store writes. It goes back to its pool when nobody holds it.
/// </summary>
internal sealed class LevelSnapshot : DeferredText
{
    private readonly SnapshotPool<LevelSnapshot> _pool;

    internal LevelSnapshot(SnapshotPool<LevelSnapshot> pool)
    {
        _pool = pool;
    }

    public int Level { get; set; }

    public List<Emoji> Goals { get; } = [];

    public List<Emoji> Buttons { get; } = [];

    public List<SavedItem> Items { get; } = [];

    public int TutorialStep { get; set; }

    /// <summary>Empties the lists and keeps their room, for a new capture.</summary>
    public void Clear()
    {
        Level = 0;
        Goals.Clear();
        Buttons.Clear();
        Items.Clear();
        TutorialStep = 0;
    }

    public void CopyFrom(LevelState state)
    {
        Clear();
        Level = state.Level;
        Goals.AddRange(state.Goals);
        Buttons.AddRange(state.Buttons);
        Items.AddRange(state.Items);
        TutorialStep = state.TutorialStep;
    }

    /// <summary>Whether both hold the same state, compared part by part without allocating.</summary>
    public bool Matches(LevelSnapshot other) =>
        Level == other.Level && TutorialStep == other.TutorialStep
        && Same(Goals, other.Goals) && Same(Buttons, other.Buttons) && Same(Items, other.Items);

    public LevelState ToState() => new(Level, [.. Goals], [.. Buttons], [.. Items], TutorialStep);

    public override void WriteUtf8(IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output);
        LevelStateJson.Write(writer, Level, Goals, Buttons, Items, TutorialStep);
    }

    protected override void Released() => _pool.Return(this);

    private static bool Same<T>(List<T> first, List<T> second)
    {
        if (first.Count != second.Count)
        {
            return false;
        }

        for (var i = 0; i < first.Count; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(first[i], second[i]))
            {
                return false;
            }
        }

        return true;
    }
}
