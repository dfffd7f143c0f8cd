using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.Input;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using Items;
using SettingsSystem;
using SoundComponents;

namespace Utils;

/// <summary>
/// The keyboard and the rest of the mouse, as desktop players expect them: Escape closes the top-most
/// panel, F11 and Alt+Enter switch fullscreen, M mutes, Ctrl+Q (Cmd+Q) quits; the wheel scrolls an open
/// list or pages the button panel; a right click throws a free item in the bin.
/// </summary>
public sealed class DeskCommands : Component
{
    private const int LookEvery = 8;

    internal SoundSystem _sound = null!;
    internal GameSettings _settings = null!;
    internal GarbageButton _bin = null!;
    internal PagedScrollView _pager = null!;
    internal PauseComponent _pause = null!;

    /// <summary>Scroll views the wheel turns while they show, with the distance of one notch; first found wins.</summary>
    internal (ScrollRect Scroll, float Notch)[] _lists = [];
    private readonly List<RaycastResult> _hits = [];
    private Vector2 _lastLook = new(float.NaN);
    private Image? _hovered;
    private Color _restColor;
    private Color _tinted;

    // The player's saved sound settings reach the sound system before its music starts.
    protected override void OnCreate()
    {
        _sound.MusicVolume = _settings.MusicVolume;
        _sound.EffectsVolume = _settings.EffectsVolume;
        _sound.Muted = _settings.Muted;
    }

    protected override void OnUpdate()
    {
        var keys = Engine.Keys;
        if (keys.WasPressed(Key.Escape))
        {
            CloseTopMost();
        }

        if (keys.WasPressed(Key.F11) || (keys.Alt && keys.WasPressed(Key.Enter)))
        {
            ToggleFullscreen();
        }

        if (keys.WasPressed(Key.M) && !keys.Command && !keys.TextEntry)
        {
            ToggleMute();
        }

        if (keys.Command && keys.WasPressed(Key.Q))
        {
            Engine.Screen.QuitWanted = true;
        }

        var pointer = Engine.Pointer;
        if (pointer.Wheel != 0f)
        {
            Scroll(pointer.Wheel);
        }

        if (pointer.SecondaryWentDown && !pointer.Held)
        {
            ThrowAwayAt(pointer.Position);
        }

        // A still pointer is looked under only now and then, for what moves beneath it: the ray cast walks the whole scene.
        if (pointer.Position == _lastLook && Engine.Time.FrameCount % LookEvery != 0)
        {
            return;
        }

        _lastLook = pointer.Position;
        var (hovered, draggable) = PressableAt(pointer.Position);
        Engine.Screen.HandCursor = hovered is not null || draggable;
        Hover(hovered?.GetComponent<Image>());
    }

    /// <summary>Closes the panel drawn over all the others; with none open, nothing happens.</summary>
    public void CloseTopMost()
    {
        CloseOnEscape? top = null;
        foreach (var closer in Engine.FindAll<CloseOnEscape>())
        {
            if (closer.IsOpen && (top is null || DrawnAfter(closer.Transform, top.Transform)))
            {
                top = closer;
            }
        }

        Engine.LogDebug(top is null ? "escape: nothing open" : $"escape: closes '{top.Transform.Parent?.SceneObject.Name}'");
        top?.Close();
    }

    // A closed card may stay active, shrunk to nothing; its button is then out of sight and out of reach.
    internal static bool Shows(Button button) => button.IsActiveAndEnabled && ScaleOnCanvas(button.Transform) > 0.01f;

    /// <summary>The scale a part is drawn at relative to its canvas: every scale below the canvas's own.</summary>
    internal static float ScaleOnCanvas(Transform transform)
    {
        var scale = 1f;
        for (var node = transform; node.Parent is not null; node = node.Parent)
        {
            scale *= MathF.Abs(node.LocalScale.X);
        }

        return scale;
    }

    public void ToggleFullscreen()
    {
        var wanted = !Engine.Screen.IsFullscreen;
        Engine.Screen.FullscreenWanted = wanted;
        _settings.Fullscreen = wanted;
        _settings.Save();
    }

    public void ToggleMute()
    {
        _sound.Muted = !_sound.Muted;
        _settings.Muted = _sound.Muted;
        _settings.Save();
    }

    private void Scroll(float notches)
    {
        foreach (var (scroll, notch) in _lists)
        {
            if (scroll.IsActiveAndEnabled)
            {
                // Turning the wheel away from the player shows what lies above.
                scroll.ScrollBy(new Vector2(0f, -notches * notch));
                return;
            }
        }

        if (_pause.IsPaused)
        {
            return;
        }

        _pager.GoToPage(_pager.CurrentPage + (notches > 0f ? -1 : 1));
    }

    // Only the item in front counts: a right click on a card over an item throws nothing away.
    private void ThrowAwayAt(Vector2 pixels)
    {
        Engine.RaycastUI(pixels, _hits);
        if (_hits.Count == 0 || _hits[0].SceneObject.GetComponent<Item>() is not { IsButton: false } item)
        {
            return;
        }

        _bin.Throw(item);
    }

    // A button or an emoji tile in front, or the one holding what is in front (its icon, its label).
    // What a press would work on: the nearest button or item above the hit, else whether the hit lies
    // in a list the player can drag. A list takes the hand but no tint, which would wash over its tray.
    private (SceneObject? Pressable, bool Draggable) PressableAt(Vector2 pixels)
    {
        Engine.RaycastUI(pixels, _hits);
        var draggable = false;
        for (var node = _hits.Count > 0 ? _hits[0].SceneObject.Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Button>() is { IsActiveAndEnabled: true } || node.SceneObject.GetComponent<ItemPointer>() is not null)
            {
                return (node.SceneObject, false);
            }

            draggable |= node.SceneObject.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll && IsListed(scroll);
        }

        return (null, draggable);
    }

    private bool IsListed(ScrollRect scroll)
    {
        foreach (var (list, _) in _lists)
        {
            if (list == scroll)
            {
                return true;
            }
        }

        return false;
    }

    // The face under the pointer takes a tint; the one it left gets its colour back, unless something
    // else (a cooldown, an error flash) has recoloured it meanwhile.
    private void Hover(Image? face)
    {
        if (face == _hovered)
        {
            return;
        }

        if (_hovered is not null && !_hovered.IsDestroyed && _hovered.Color == _tinted)
        {
            _hovered.Color = _restColor;
        }

        _hovered = face;
        if (face is null)
        {
            return;
        }

        _restColor = face.Color;
        _tinted = HoverTint(face.Color);
        face.Color = _tinted;
    }

    /// <summary>A light face darkens a little under the pointer, a coloured one brightens.</summary>
    internal static Color HoverTint(Color color)
    {
        var light = (0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B) > 0.8f;
        return light
            ? new Color(color.R * 0.93f, color.G * 0.93f, color.B * 0.95f, color.A)
            : Color.Lerp(color, Color.White.WithAlpha(color.A), 0.18f);
    }

    // True when a comes later than b in the walk that draws the scene, so it lies on top.
    private bool DrawnAfter(Transform a, Transform b)
    {
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i] > pathB[i];
            }
        }

        return pathA.Count > pathB.Count;
    }

    private List<int> PathOf(Transform transform)
    {
        var path = new List<int>();
        var node = transform;
        while (node.Parent is { } parent)
        {
            path.Add(node.SiblingIndex);
            node = parent;
        }

        path.Add(IndexOfRoot(node.SceneObject));
        path.Reverse();
        return path;
    }

    private int IndexOfRoot(SceneObject root)
    {
        var roots = Engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root)
            {
                return i;
            }
        }

        return -1;
    }
}
