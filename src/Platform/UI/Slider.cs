namespace EmojiEras.Platform.UI;

/// <summary>
/// A bar that shows a value between <see cref="MinValue"/> and <see cref="MaxValue"/> by how much of its
/// fill image is revealed from the left. The game only shows progress with it, so it takes no drags.
/// </summary>
public sealed class Slider : Component
{
    private float _value;
    private Image? _fill;

    public UIEvent<float> ValueChanged { get; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>The image revealed from the left; it is made a horizontal fill.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (_value == clamped)
            {
                return;
            }

            _value = clamped;
            ShowValue();
            ValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a share of the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);

    private void ShowValue()
    {
        if (_fill is null)
        {
            return;
        }

        _fill.FillMethod = Rendering.FillMethod.Horizontal;
        _fill.FillAmount = NormalizedValue;
    }
}
