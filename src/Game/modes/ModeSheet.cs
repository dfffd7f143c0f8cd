using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Modes;

/// <summary>
/// A screen beside the campaign, shown as a sheet over the play field: it takes its figures afresh each
/// time it opens, and its close button (and Escape) puts it away.
/// </summary>
public sealed class ModeSheet : Component
{
    internal SceneObject _content = null!;
    internal Button _closeButton = null!;
    internal Action _refresh = () => { };

    public bool IsOpen => _content.ActiveSelf;

    public void Show()
    {
        _refresh();
        _content.SetActive(true);
    }

    public void Hide() => _content.SetActive(false);

    protected override void OnCreate()
    {
        _content.SetActive(false);
        _closeButton.OnClick.AddListener(Hide);
    }

    protected override void OnDestroy() => _closeButton.OnClick.RemoveListener(Hide);
}
