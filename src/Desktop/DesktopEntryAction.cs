namespace EmojiEras.Desktop;

/// <summary>What to do with the game's entry in a Linux desktop's menu.</summary>
internal enum DesktopEntryAction
{
    None,
    Install,
    Uninstall,
}
