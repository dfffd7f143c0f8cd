using System.Collections;
using EmojiEras.Platform;

namespace Utils;

/// <summary>Removes its object a fixed time after the object's first frame; for one-shot effects.</summary>
public sealed class DestructionTimer : Component
{
    internal float _secondToDestroy = 5f;

    protected override void OnStart()
    {
        StartRoutine(DestroyLater());
    }

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(_secondToDestroy);
        SceneObject.Destroy();
    }
}
