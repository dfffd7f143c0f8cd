namespace EmojiEras.Platform.UI;

/// <summary>Fills the engine's draw list from every active, enabled drawable, in tree order.</summary>
internal static class DrawListBuilder
{
    public static void Build(Engine engine)
    {
        var list = engine.DrawList;
        list.Clear();
        var context = new DrawContext(list, engine.View);
        UIWalker.Walk(engine, (sceneObject, state) => DrawObject(engine, sceneObject, state, context));
    }

    private static void DrawObject(Engine engine, SceneObject sceneObject, UIWalkState state, DrawContext context)
    {
        context.Alpha = state.Alpha;
        context.Clip = state.Clip;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not IDrawable drawable || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                drawable.Draw(context);
            }
            catch (Exception error)
            {
                engine.ReportError(error);
            }
        }
    }
}
