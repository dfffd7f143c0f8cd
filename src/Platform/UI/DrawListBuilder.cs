/*
 * Rebuilds the frame's draw list from nothing: Build empties it and resets the reused context,
 * then UIWalker hands objects to Visitor, whose drawables append their commands.
 */
namespace EmojiEras.Platform.UI;

/// <summary>Fills the engine's draw list from every active, enabled drawable, in tree order.</summary>
internal static class DrawListBuilder
{
    public static void Build(Engine engine, DrawContext context)
    {
        engine.DrawList.Clear();
        context.Begin(engine.View);
        var visitor = new Visitor(engine, context);
        UIWalker.Walk(engine, ref visitor);
    }

    private readonly struct Visitor(Engine engine, DrawContext context) : UIWalker.IVisitor
    {
        public bool GraphicsOnly => false;

        public void Visit(SceneObject sceneObject, UIWalkState state)
        {
            // Set again for each object, since the shared context still holds the previous
            // object's values.
            context.Alpha = state.Alpha;
            context.Clip = state.Clip;
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                // A component without the Draws hook is skipped even if it implements IDrawable.
                if ((component.Hooks & ComponentHooks.Draws) == 0 || !component.IsActiveAndEnabled || component is not IDrawable drawable)
                {
                    continue;
                }

                // Caught per component, so one failing Draw is reported and the next still runs.
                try
                {
                    drawable.Draw(context);
                }
                catch (Exception error)
                {
                    engine.ReportError(error, component);
                }
            }
        }
    }
}
