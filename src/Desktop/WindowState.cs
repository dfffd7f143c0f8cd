using Raylib_cs;
using SettingsSystem;

namespace EmojiEras.Desktop;

/// <summary>
/// Puts the window back where the player left it, kept on a monitor that exists now; a first start
/// gets a portrait window that fits the monitor. Each frame it notes the windowed place, so that the
/// one saved at quit is the window's own even when the game ends in fullscreen. Places and sizes are
/// kept in the desktop's own units, the ones the window library is told them in.
/// </summary>
internal sealed class WindowState(GameSettings settings, WindowScale scale)
{
    // Room for a title bar and a task bar, which the monitor's size does not leave out.
    public const int FirstStartPercent = 90;
    private const float FirstStartShare = FirstStartPercent / 100f;
    private const float PortraitAspect = 9f / 16f;

    private WindowPlacement? _windowed;

    /// <summary>A monitor's rectangle in the desktop's units.</summary>
    public readonly record struct Monitor(int X, int Y, int Width, int Height);

    /// <summary>The size of a first window: portrait, at most 90 % of the monitor's height, never below the minimum.</summary>
    /// <param name="units">Desktop units per logical pixel: the minimum is a logical size.</param>
    public static (int Width, int Height) FirstSize(Monitor monitor, float units)
    {
        var (minWidth, minHeight) = WindowScale.MinSize(units);
        var height = Math.Max(minHeight, (int)(monitor.Height * FirstStartShare));
        var width = Math.Max(minWidth, (int)MathF.Round(height * PortraitAspect));
        return (Math.Min(width, Math.Max(minWidth, monitor.Width)), height);
    }

    /// <summary>
    /// The saved place moved onto a monitor that exists: the saved one if it is still there, else the
    /// first; no larger than that monitor and with the whole window on it.
    /// </summary>
    public static WindowPlacement Clamp(WindowPlacement saved, IReadOnlyList<Monitor> monitors, float units)
    {
        var index = saved.Monitor >= 0 && saved.Monitor < monitors.Count ? saved.Monitor : 0;
        var monitor = monitors[index];
        var (minWidth, minHeight) = WindowScale.MinSize(units);
        var width = Math.Clamp(saved.Width, minWidth, Math.Max(minWidth, monitor.Width));
        var height = Math.Clamp(saved.Height, minHeight, Math.Max(minHeight, monitor.Height));
        var x = Math.Clamp(saved.X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = Math.Clamp(saved.Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - height));
        return new WindowPlacement(index, x, y, width, height);
    }

    /// <summary>Restores the window at start; a size from the command line wins over everything saved.</summary>
    public void Restore(DesktopOptions options)
    {
        if (options.SizeGiven)
        {
            return;
        }

        var monitors = Monitors();
        if (monitors.Count == 0)
        {
            return;
        }

        var current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, monitors.Count - 1);
        var placement = settings.Window is { } saved
            ? Clamp(saved, monitors, scale.DesktopUnits)
            : Centred(current, monitors[current], FirstSize(monitors[current], scale.DesktopUnits));
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        _windowed = placement;
        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Notes the windowed place; call once a frame.</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            return;
        }

        var at = Raylib.GetWindowPosition();
        var units = scale.DesktopUnits;
        var (monitor, x, y) = (Raylib.GetCurrentMonitor(), (int)at.X, (int)at.Y);
        var (width, height) = ((int)MathF.Round(scale.Width * units), (int)MathF.Round(scale.Height * units));

        // A window at rest is noted once, not made anew every frame.
        if (_windowed is not { } last || last.Monitor != monitor || last.X != x || last.Y != y || last.Width != width || last.Height != height)
        {
            _windowed = new WindowPlacement(monitor, x, y, width, height);
        }
    }

    /// <summary>
    /// Puts the window back on its windowed place after fullscreen. The window library restores a scaled
    /// window at its logical size counted in physical pixels (half as large at 200 %), so the place noted
    /// before fullscreen, in the desktop's units, is set again.
    /// </summary>
    public void ReturnToWindowed()
    {
        if (_windowed is not { } place)
        {
            return;
        }

        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>Whether the player wants the game to fall silent and still while another window has the focus.</summary>
    public bool PausesWhenUnfocused => settings.PauseWhenUnfocused;

    /// <summary>Writes the window's state to the settings; call before the window closes.</summary>
    public void Save()
    {
        settings.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_windowed is { } windowed)
        {
            settings.Window = windowed;
        }

        settings.Save();
    }

    private static WindowPlacement Centred(int index, Monitor monitor, (int Width, int Height) size) => new(
        index,
        monitor.X + ((monitor.Width - size.Width) / 2),
        monitor.Y + ((monitor.Height - size.Height) / 2),
        size.Width,
        size.Height);

    private static List<Monitor> Monitors()
    {
        var monitors = new List<Monitor>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new Monitor((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
