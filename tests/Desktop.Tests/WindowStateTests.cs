/*
 * Checks the first window size and the clamping of a saved placement against made-up monitors, so
 * no display is needed.
 */
using SettingsSystem;

namespace EmojiEras.Desktop.Tests;

public class WindowStateTests
{
    private static readonly WindowState.Monitor Laptop = new(0, 0, 1366, 768);
    private static readonly WindowState.Monitor Tall = new(1366, 0, 1080, 1920);

    /// <summary>
    /// Height is nine tenths of the monitor and width nine sixteenths of that: 768 gives 691.2,
    /// kept as 691, then 388.7, rounded to 389.
    /// </summary>
    [Theory]
    [InlineData(768, 691, 389)]
    [InlineData(1080, 972, 547)]
    [InlineData(2160, 1944, 1094)]
    public void AFirstWindowIsPortraitAndFitsTheMonitor(int monitorHeight, int height, int width)
    {
        var size = WindowState.FirstSize(new WindowState.Monitor(0, 0, 3840, monitorHeight));

        Assert.Equal((width, height), size);
        Assert.True(size.Height <= Math.Max(DesktopOptions.MinHeight, monitorHeight * 0.9));
    }

    [Fact]
    public void ASavedWindowOnAMonitorThatIsGoneComesBackWhollyOnTheFirst()
    {
        var placed = WindowState.Clamp(new WindowPlacement(1, 2000, 1500, 1080, 1800), [Laptop]);

        // The height is cut to 768, and x becomes 1366 - 1080 = 286.
        Assert.Equal(new WindowPlacement(0, 286, 0, 1080, 768), placed);
    }

    [Fact]
    public void ASavedWindowStaysOnItsMonitorPulledInsideItsEdges()
    {
        var placed = WindowState.Clamp(new WindowPlacement(1, 2300, -50, 540, 960), [Laptop, Tall]);

        // The second monitor ends at 2446, so x becomes 2446 - 540 = 1906.
        Assert.Equal(new WindowPlacement(1, 1906, 0, 540, 960), placed);
    }
}
