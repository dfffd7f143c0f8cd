using EmojiEras.Platform;
using EmojiEras.Platform.UI;

namespace Utils;

/// <summary>Marks what closes a panel: Escape closes the top-most panel that shows.</summary>
public sealed class CloseOnEscape : Component
{
    internal Func<bool> _isOpen = null!;
    internal Action _close = null!;

    public bool IsOpen => _isOpen();

    public void Close() => _close();
}
