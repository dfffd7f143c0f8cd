using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private ITextMeasure? _textMeasure;

    /// <summary>How wide text is drawn: the backend sets its font's measure before the game starts; headless runs measure evenly.</summary>
    public ITextMeasure TextMeasure
    {
        get => _textMeasure ??= new EvenTextMeasure();
        set => _textMeasure = value ?? throw new ArgumentNullException(nameof(value));
    }
}
