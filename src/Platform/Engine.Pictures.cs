using EmojiEras.Platform.Rendering;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private IPictureReader? _pictures;

    /// <summary>Where picture files are decoded: the backend sets its own before the game starts; headless runs decode none.</summary>
    public IPictureReader Pictures
    {
        get => _pictures ??= new NoPictures();
        set => _pictures = value ?? throw new ArgumentNullException(nameof(value));
    }
}
