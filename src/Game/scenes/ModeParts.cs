using EmojiEras.Platform;
using EncyclopediaSystem;
using Modes;

namespace Scenes;

/// <summary>The ways to play beside the campaign, and the screen a run was asked to open on.</summary>
internal static class ModeParts
{
    public static OpenAtStart Compose(SceneObject systems, Encyclopedia encyclopedia, string? open)
    {
        var opener = systems.AddComponent<OpenAtStart>();
        opener._screen = open;
        opener._openers[StartScreens.Book] = encyclopedia._showButton.OnClick.Invoke;
        return opener;
    }
}
