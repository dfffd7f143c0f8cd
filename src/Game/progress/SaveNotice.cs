using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace SaveSaveSystem;

/// <summary>
/// Tells the player, for a few seconds at the start, that the saved progress could not be read and where
/// its copy lies; the warning line on standard error says the same for whoever reads the log.
/// </summary>
public sealed class SaveNotice : Component
{
    internal const float ShowSeconds = 8f;

    internal SceneObject _panel = null!;
    internal Text _text = null!;
    private float _left;

    internal static string Message(string copy) => $"Your saved progress could not be read; a copy was kept in {copy}";

    protected override void OnStart()
    {
        if (Engine.Preferences.LostCopyPath is not { } copy)
        {
            _panel.SetActive(false);
            return;
        }

        _text.Value = Message(copy);
        _panel.SetActive(true);
        _left = ShowSeconds;
        EventBus.OnMouseDown += Hide;
    }

    protected override void OnUpdate()
    {
        if (_left <= 0f)
        {
            return;
        }

        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f)
        {
            Hide();
        }
    }

    protected override void OnDestroy() => EventBus.OnMouseDown -= Hide;

    private void Hide()
    {
        EventBus.OnMouseDown -= Hide;
        _left = 0f;
        _panel.SetActive(false);
    }
}
