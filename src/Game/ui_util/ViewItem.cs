using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using RenderSprite = EmojiEras.Platform.Rendering.Sprite;

namespace UI;

/// <summary>One slot of the completed-level card for a created goal emoji: its picture and its name.</summary>
public sealed class ViewItem
{
    internal SceneObject? _container;
    internal Image? _icon;
    internal Text? _name;

    public void SetActive(bool status) => _container?.SetActive(status);

    public void SetData(RenderSprite? icon, string name)
    {
        if (_icon is not null)
        {
            _icon.Sprite = icon;
        }

        if (_name is not null)
        {
            _name.Value = name;
        }
    }
}
