namespace EmojiEras.Platform.UI.Events;

/// <summary>Finds the objects that handle pointer events and calls their handlers.</summary>
internal static class HandlerLookup
{
    public static bool HandlesPress(Component component) =>
        component is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler;

    /// <summary>The first object from <paramref name="start"/> up through its parents with an active, enabled component that matches.</summary>
    public static SceneObject? Up(SceneObject start, Func<Component, bool> matches)
    {
        for (var node = start.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (matches(component) && component.IsActiveAndEnabled)
                {
                    return node.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every active, enabled handler of the kind on the object, in component order. A failing
    /// handler is reported and ends only its own call.
    /// </summary>
    public static void Send<THandler>(Engine engine, SceneObject? target, Action<THandler> call)
        where THandler : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        // Components are only ever appended, so one added by a handler is left out by the count taken here.
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
            {
                engine.Guard(call, handler, components[i]);
            }
        }
    }
}
