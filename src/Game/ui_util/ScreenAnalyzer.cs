using EmojiEras.Platform;

namespace Utils;

/// <summary>
/// Turns the screen's shape into the button panel's row width limit: taller phones get narrower rows
/// so that four buttons still fit beside the safe areas. Measured once; a resize later changes nothing,
/// but a switch of the play screen's arrangement measures the shape the panel has in its new place.
/// </summary>
public sealed class ScreenAnalyzer : Component
{
    private static readonly ScopedStatic<ScreenAnalyzer?> _instance = new(null);

    private float _ratio;

    public static ScreenAnalyzer Instance
    {
        get => _instance.Value!;
        private set => _instance.Value = value;
    }

    public int GetValue()
    {
        if (_ratio <= 1.78f)
        {
            return 840;
        }

        return _ratio <= 2.06f ? 800 : 770;
    }

    /// <summary>Takes the limit for a panel of this shape (height over width) from now on.</summary>
    public void Measure(float heightOverWidth) => _ratio = heightOverWidth;

    protected override void OnCreate()
    {
        Instance = this;
        _ratio = (float)Engine.Screen.Height / Engine.Screen.Width;
    }

    // A later scene's analyzer may already have taken the place; only this one's own entry goes.
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    internal static void ClearStatics() => _instance.Reset();
}
