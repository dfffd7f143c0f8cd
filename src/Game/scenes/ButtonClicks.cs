using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using SoundComponents;

namespace Scenes;

/// <summary>
/// Gives every button of a composed scene, shown or hidden, its click. It runs once the whole scene is
/// built, so a panel added anywhere in the composition clicks without asking.
/// </summary>
public static class ButtonClicks
{
    public static void Compose(Engine engine)
    {
        foreach (var root in engine.RootObjects)
        {
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (button.GetComponent<ButtonSound>() is null)
                {
                    button.SceneObject.AddComponent<ButtonSound>()._button = button;
                }
            }
        }
    }
}
