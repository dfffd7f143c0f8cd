using System.Numerics;
using EmojiEras.Platform.Rendering;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Events;

namespace EmojiEras.Platform;

public sealed partial class Engine
{
    private readonly List<RaycastResult> _raycastBuffer = [];

    /// <summary>The first camera created (and not destroyed); the view falls back to a default camera's while there is none.</summary>
    public Camera? MainCamera { get; internal set; }

    /// <summary>What to draw, rebuilt in the draw stage of every frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The player's text size, contrast and motion wishes; the draw list and the game's motions read them.</summary>
    public Accessibility Accessibility { get; } = new();

    /// <summary>
    /// Where the keys' focus rests, in screen pixels, while its ring shows; null otherwise. The backend shows the
    /// whole text of a label cut short there, as it does under the pointer.
    /// </summary>
    public ScreenRect? FocusBox { get; set; }

    internal ViewSpace View => MainCamera is { IsDestroyed: false } camera ? camera.View : ViewSpace.Default(Screen);

    /// <summary>Makes the scene's camera: at z = −10 looking along +z, with the default half-height of 5 world units.</summary>
    public Camera CreateCamera(string name = "Main Camera")
    {
        var sceneObject = CreateObject(name);
        sceneObject.Transform.Position = new Vector3(0f, 0f, ViewSpace.DefaultCameraZ);
        return sceneObject.AddComponent<Camera>();
    }

    /// <summary>The graphics under a screen pixel that take ray casts, front-most first.</summary>
    public IReadOnlyList<RaycastResult> RaycastUI(Vector2 pixels)
    {
        var results = new List<RaycastResult>();
        RaycastUI(pixels, results);
        return results;
    }

    /// <summary>As <see cref="RaycastUI(Vector2)"/>, into a list the caller keeps (it is cleared first).</summary>
    public void RaycastUI(Vector2 pixels, List<RaycastResult> results)
    {
        // Within a frame the canvases were fitted to the screen as it began; between frames it may have changed.
        if (!InFrame)
        {
            RefreshCanvases();
        }

        UIRaycaster.Raycast(this, pixels, results);
    }

    partial void InitializeSubsystems(EngineOptions options)
    {
        var pointerEvents = new PointerDispatcher(this);
        var drawContext = new DrawContext(DrawList, View, Accessibility);
        AddPhase(FramePhase.PointerEvents, _ =>
        {
            RefreshCanvases();
            pointerEvents.Tick();
        });
        AddPhase(FramePhase.AfterLateUpdate, _ => LayoutPass());
        AddPhase(FramePhase.Draw, _ => DrawListBuilder.Build(this, drawContext));
    }

    private void LayoutPass()
    {
        // Groups a layout makes join from the next frame on.
        var groups = Lifecycle.LayoutGroups;
        var count = groups.Count;
        for (var i = 0; i < count; i++)
        {
            if (groups[i].IsActiveAndEnabled)
            {
                InvokeHook(groups[i], static g => ((LayoutGroup)g).LayoutIfChanged());
            }
        }
    }

    private void RefreshCanvases()
    {
        foreach (var root in RootTransforms)
        {
            root.SceneObject.GetComponent<Canvas>()?.Refresh();
        }
    }
}
