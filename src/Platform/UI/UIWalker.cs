namespace EmojiEras.Platform.UI;

/// <summary>
/// Walks the scene in UI order (roots in order, parents before children, siblings in order), skipping
/// inactive objects and those asked to be destroyed (gone from this frame's picture, as from its ray casts), and carries canvas-group alpha, raycast blocking and mask clips down.
/// Drawing and ray casting both walk this way, so what is hit is exactly what is drawn. Every frame walks
/// the whole scene, so the walk indexes component lists instead of enumerating them (no allocation per object).
/// </summary>
internal static class UIWalker
{
    /// <summary>Visits every object in UI order; the visitor is a struct so a walk every frame allocates nothing.</summary>
    public static void Walk<TVisitor>(Engine engine, ref TVisitor visit)
        where TVisitor : struct, IVisitor
    {
        var view = engine.View;
        var roots = engine.RootTransforms;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], UIWalkState.Root, view, ref visit);
        }
    }

    private static void Visit<TVisitor>(Transform node, UIWalkState state, ViewSpace view, ref TVisitor visit)
        where TVisitor : struct, IVisitor
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.DestroyAsked || (visit.GraphicsOnly ? sceneObject.GraphicsBelow : sceneObject.DrawablesBelow) == 0)
        {
            return;
        }

        var kinds = sceneObject.ComponentHooks;
        if ((kinds & ComponentHooks.CanvasGroup) != 0)
        {
            state = ApplyGroups(sceneObject, state);
        }

        if ((kinds & ComponentHooks.Draws) != 0)
        {
            visit.Visit(sceneObject, state);
        }

        if ((kinds & ComponentHooks.RectMask) != 0)
        {
            state = ApplyMasks(sceneObject, state, view);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), state, view, ref visit);
        }
    }

    private static UIWalkState ApplyGroups(SceneObject sceneObject, UIWalkState state)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
            {
                state = new UIWalkState(
                    state.Alpha * group.Alpha,
                    state.Clip,
                    state.TakesRaycasts && group.TakesRaycasts,
                    state.Interactable && group.Interactable);
            }
        }

        return state;
    }

    private static UIWalkState ApplyMasks(SceneObject sceneObject, UIWalkState state, ViewSpace view)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask mask && mask.IsActiveAndEnabled)
            {
                var bounds = UISpace.BoundsOf(mask.RectTransform, view);
                state = state with { Clip = state.Clip is { } outer ? outer.Intersect(bounds) : bounds };
            }
        }

        return state;
    }

    /// <summary>Called for each object of the walk that has a drawable (every graphic is one).</summary>
    public interface IVisitor
    {
        /// <summary>Whether the visitor looks at graphics only (a ray cast), so branches holding none are passed by.</summary>
        bool GraphicsOnly { get; }

        void Visit(SceneObject sceneObject, UIWalkState state);
    }
}
