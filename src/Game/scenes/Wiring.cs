using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using EmojiEras.Platform;

namespace Scenes;

/// <summary>
/// The last step of a scene's composition: every field the scene must set (an internal reference
/// the game declares as never null) that is still null is one line naming the component, its object
/// and the field, so a missing link fails at start-up instead of as a null far from its cause.
/// </summary>
internal static class Wiring
{
    // Without DeclaredOnly the internal fields of base classes come too (only their private ones stay hidden).
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    // A type's fields never change while the process runs, and reading their nullability is most of a check's cost.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Required = new();

    /// <exception cref="InvalidOperationException">Some required field is unset; the message holds one line for each.</exception>
    public static void Check(Engine engine)
    {
        var unset = Unset(engine);
        if (unset.Count > 0)
        {
            throw new InvalidOperationException("the scene left fields unset:" + Environment.NewLine + string.Join(Environment.NewLine, unset));
        }
    }

    /// <summary>One line per unset required field of the game's components in the scene, active or not.</summary>
    public static IReadOnlyList<string> Unset(Engine engine)
    {
        var lines = new List<string>();
        foreach (var component in engine.RootObjects.SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true)))
        {
            // Read through a local rather than handed over as a delegate: the trimmer follows the
            // component type's field annotation into a call, never into a method group.
            var type = component.GetType();
            if (!Required.TryGetValue(type, out var fields))
            {
                fields = Required.GetOrAdd(type, RequiredFields(type));
            }

            foreach (var field in fields)
            {
                if (field.GetValue(component) is null)
                {
                    lines.Add($"{component.GetType().Name} on '{component.SceneObject.Name}': {field.Name} is unset");
                }
            }
        }

        return lines;
    }

    // The scene sets the internal fields; a private one is the component's own business.
    private static FieldInfo[] RequiredFields(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetFields(Instance).Where(field =>
                field.DeclaringType?.Assembly == typeof(Wiring).Assembly
                && field.IsAssembly
                && !field.FieldType.IsValueType
                && nullability.Create(field).WriteState == NullabilityState.NotNull),
        ];
    }
}
