using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;

namespace UI;

/// <summary>The button panel's page indicator: one toggle per page, the centred page's toggle on.</summary>
public sealed class PaginationController : Component
{
    internal Template<Toggle> _toggleTemplate = null!;
    internal SceneObject _container = null!;
    internal PagedScrollView _scroll = null!;
    private readonly List<Toggle> _toggles = [];

    internal IReadOnlyList<Toggle> Toggles => _toggles;

    public void AddToggle()
    {
        _container.SetActive(true);
        var toggle = _toggleTemplate.Clone(_container.Transform);
        toggle.IsOn = false;
        _toggles.Add(toggle);
        if (_toggles.Count == 1)
        {
            toggle.IsOn = true;
        }
    }

    public void Hide() => _container.SetActive(false);

    public void Reset()
    {
        foreach (var toggle in _toggles)
        {
            toggle.SceneObject.Destroy();
        }

        _toggles.Clear();
    }

    protected override void OnCreate()
    {
        _scroll.PageCentered += ChangeToggle;
    }

    protected override void OnDestroy()
    {
        _scroll.PageCentered -= ChangeToggle;
    }

    private void ChangeToggle(int newFrame, int oldFrame)
    {
        SetToggle(newFrame, true);
        SetToggle(oldFrame, false);
    }

    // The view may report a page whose toggle went with a reset; such a report changes nothing.
    private void SetToggle(int index, bool isOn)
    {
        if (index >= 0 && index < _toggles.Count)
        {
            _toggles[index].IsOn = isOn;
        }
    }
}
