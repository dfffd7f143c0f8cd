using System.Numerics;

namespace EmojiEras.Platform.UI;

/// <summary>Finds the graphics under a screen pixel, front-most (drawn last) first.</summary>
internal static class UIRaycaster
{
    public static void Raycast(Engine engine, Vector2 pixels, List<RaycastResult> results)
    {
        results.Clear();
        var visitor = new Visitor(pixels, results);
        UIWalker.Walk(engine, ref visitor);
        results.Reverse();
    }

    private readonly struct Visitor(Vector2 pixels, List<RaycastResult> results) : UIWalker.IVisitor
    {
        public bool GraphicsOnly => true;

        public void Visit(SceneObject sceneObject, UIWalkState state)
        {
            if (!state.TakesRaycasts || (state.Clip is { } clip && !clip.Contains(pixels.X, pixels.Y)))
            {
                return;
            }

            // Components of one object draw in order, so the later one is in front of the earlier.
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled && graphic.Covers(pixels))
                {
                    results.Add(new RaycastResult(graphic));
                }
            }
        }
    }
}
