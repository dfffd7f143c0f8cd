using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Animation;

/// <summary>One look of an animator: the clip that takes the object there, and the ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, Func<Animator, Tween?> enter)
    {
        Name = name;
        Enter = enter;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Builds the state's clip when the state is entered; null for a state that only holds.</summary>
    internal Func<Animator, Tween?> Enter { get; }

    /// <summary>Adds a way out; the first transition whose condition holds wins.</summary>
    public AnimatorState When(string parameter, bool value, string toState)
    {
        _transitions.Add(new AnimatorTransition(parameter, value, toState));
        return this;
    }
}
