using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Items;
using Languages;

namespace UI;

/// <summary>
/// Says that the field is full when a button press is refused for it; presses while the word is up or
/// waiting add nothing, so hammering a button shows it once.
/// </summary>
public sealed class FieldFullNotice : Component
{
    internal ItemSpawner _spawner = null!;
    internal NoticeCard _notices = null!;
    internal Text _text = null!;

    protected override void OnCreate() => _spawner.FieldFull += OnFieldFull;

    protected override void OnDestroy() => _spawner.FieldFull -= OnFieldFull;

    private void OnFieldFull()
    {
        if (_notices.IsShowing || _notices.Waiting > 0)
        {
            return;
        }

        _notices.Enqueue(() => _text.Value = Words.Of(Engine).Get(TextKeys.FieldFull));
    }
}
