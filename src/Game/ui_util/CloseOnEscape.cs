using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>Marks the button that closes its panel: Escape presses the top-most one that shows.</summary>
public sealed class CloseOnEscape : Component
{
    internal Button _button = null!;

    public Button Button => _button;
}
