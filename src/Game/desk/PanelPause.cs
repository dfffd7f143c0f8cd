namespace Utils;

/// <summary>How the play field is kept still while a panel shows.</summary>
public enum PanelPause
{
    /// <summary>The panel's own component raises the pause as it opens and ends it as it closes.</summary>
    Raised,

    /// <summary>The pause follows the panel: it starts when the panel shows and ends when it goes.</summary>
    WhileShown,

    /// <summary>No pause: the panel's own dimmed backdrop takes every press over the field.</summary>
    Backdrop,
}
