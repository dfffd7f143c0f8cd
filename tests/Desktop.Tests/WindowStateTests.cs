using SettingsSystem;

namespace EmojiEras.Desktop.Tests;

public class WindowStateTests
{
    private static readonly WindowState.Monitor Laptop = new(0, 0, 1366, 768);
    private static readonly WindowState.Monitor Tall = new(1366, 0, 1080, 1920);

    // At 200 % the desktop counts physical pixels, so the smallest window (a logical size) is twice as many.
    [Theory]
    [InlineData(768, 1f, 691, 389)]
    [InlineData(1080, 1f, 972, 547)]
    [InlineData(2160, 1f, 1944, 1094)]
    [InlineData(2160, 2f, 1944, 1094)]
    [InlineData(1200, 2f, 1200, 720)]
    public void AFirstWindowIsPortraitAndFitsTheMonitor(int monitorHeight, float units, int height, int width)
    {
        var size = WindowState.FirstSize(new WindowState.Monitor(0, 0, 3840, monitorHeight), units);

        Assert.Equal((width, height), size);
        Assert.True(size.Height <= Math.Max(DesktopOptions.MinHeight * units, monitorHeight * 0.9));
    }

    [Fact]
    public void ASavedWindowOnAMonitorThatIsGoneComesBackWhollyOnTheFirst()
    {
        var placed = WindowState.Clamp(new WindowPlacement(1, 2000, 1500, 1080, 1800), [Laptop], 1f);

        Assert.Equal(new WindowPlacement(0, 286, 0, 1080, 768), placed);
    }

    [Fact]
    public void ASavedWindowStaysOnItsMonitorPulledInsideItsEdges()
    {
        var placed = WindowState.Clamp(new WindowPlacement(1, 2300, -50, 540, 960), [Laptop, Tall], 1f);

        Assert.Equal(new WindowPlacement(1, 1906, 0, 540, 960), placed);
    }

    [Fact]
    public void ASavedWindowOnAScaledDesktopKeepsTheScaledSmallestSize()
    {
        var placed = WindowState.Clamp(new WindowPlacement(0, 0, 0, 500, 700), [new WindowState.Monitor(0, 0, 2560, 1600)], 2f);

        Assert.Equal(new WindowPlacement(0, 0, 0, 720, 1200), placed);
    }
}
