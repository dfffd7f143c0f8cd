using System.Numerics;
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
    private float? _spacing;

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

        FitRow();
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

    // A workshop of every emoji has more pages than dots fit across the panel at their own size and spacing:
    // they close up and shrink alike, so the row stays inside its box instead of running off the panel.
    private void FitRow()
    {
        if (_container.GetComponent<LayoutGroup>() is not { } row)
        {
            return;
        }

        _spacing ??= row.Spacing;
        var room = ((RectTransform)_container.Transform).SizeDelta.X;
        var pitch = ToggleTemplate.Size + _spacing.Value;
        var scale = Math.Min(1f, room / (pitch * _toggles.Count));
        row.Spacing = (pitch * scale) - ToggleTemplate.Size;
        foreach (var toggle in _toggles)
        {
            toggle.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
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
