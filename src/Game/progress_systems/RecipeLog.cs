using System.Text.Json;
using Content;
using EmojiEras.Platform;
using SaveSaveSystem;

namespace EncyclopediaSystem;

/// <summary>
/// Every recipe the player has made, once each, in the order of discovery, kept under its own key as
/// <c>[["Fire", "Water", "Steam"], ...]</c>. The encyclopedia shows a partner only once its recipe is here.
/// </summary>
public sealed class RecipeLog : Component
{
    public const string Key = "recipes";

    private readonly List<Recipe> _made = [];

    /// <summary>A recipe made for the first time, after it was saved.</summary>
    internal event Action<Recipe>? Found;

    public IReadOnlyList<Recipe> Made => _made;

    public bool HasMade(Emoji a, Emoji b) => _made.Exists(recipe => recipe.Joins(a, b));

    protected override void OnCreate()
    {
        Load();
        EventBus.OnEmojiCreated += OnMerged;
    }

    protected override void OnDestroy() => EventBus.OnEmojiCreated -= OnMerged;

    private void OnMerged(Emoji first, Emoji second, Emoji result)
    {
        if (HasMade(first, second))
        {
            return;
        }

        var recipe = new Recipe(first, second, result);
        _made.Add(recipe);
        Save();
        Found?.Invoke(recipe);
    }

    private void Save()
    {
        DataPrefs.SaveJson(Key, writer =>
        {
            writer.WriteStartArray();
            foreach (var recipe in _made)
            {
                writer.WriteStartArray();
                writer.WriteStringValue(recipe.First.ToString());
                writer.WriteStringValue(recipe.Second.ToString());
                writer.WriteStringValue(recipe.Result.ToString());
                writer.WriteEndArray();
            }

            writer.WriteEndArray();
        });
    }

    // A recipe naming an emoji this version does not know is left out; the rest keep their order.
    private void Load()
    {
        var text = DataPrefs.Preferences.GetString(Key, "");
        if (text.Length == 0)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                if (Read(entry) is { } recipe && !HasMade(recipe.First, recipe.Second))
                {
                    _made.Add(recipe);
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            _made.Clear();
            Engine.Log($"warning: the list of recipes made cannot be read ({ex.Message}); it starts afresh{DataPrefs.KeptAside(Key, text)}");
        }
    }

    private static Recipe? Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 3)
        {
            return null;
        }

        var names = entry.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : "").ToList();
        return EmojiNames.TryParse(names[0], out var first) && EmojiNames.TryParse(names[1], out var second) && EmojiNames.TryParse(names[2], out var result)
            ? new Recipe(first, second, result)
            : null;
    }
}
