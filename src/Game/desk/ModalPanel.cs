using EmojiEras.Platform;

namespace Utils;

/// <summary>
/// Marks a panel drawn over the play screen, and what its builder registered for it: what Escape
/// presses and how the field stays still. A panel left without either is a builder's slip, and the
/// scene's tests say which.
/// </summary>
public sealed class ModalPanel : Component
{
    internal CloseOnEscape? _escape;
    internal PanelPause? _pause;

    /// <summary>Null when both are registered; otherwise one line naming the panel and what it lacks.</summary>
    public string? Missing()
    {
        var lacks = new[] { _escape is null ? "what Escape closes" : null, _pause is null ? "how it pauses" : null }.OfType<string>().ToList();
        return lacks.Count == 0 ? null : $"panel '{Place()}' has no {string.Join(" and no ", lacks)}";
    }

    // The two objects above the backdrop: a panel's own holder is often a plain "Content".
    private string Place()
    {
        var holder = Transform.Parent;
        return holder?.Parent is { } outer ? $"{outer.SceneObject.Name}/{holder.SceneObject.Name}" : holder?.SceneObject.Name ?? SceneObject.Name;
    }
}
