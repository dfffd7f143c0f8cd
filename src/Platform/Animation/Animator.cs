using EmojiEras.Platform.Tweening;

namespace EmojiEras.Platform.Animation;

/// <summary>
/// A state machine over boolean parameters whose states are tween clips, set up in code by the scene.
/// The first state added is where it begins. Changing a parameter follows the transitions at once;
/// entering a state stops the clip of the state it leaves and plays its own. Enabling the animator again
/// replays the current state's clip, so a look cut short by a deactivation still gets finished.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, bool> _bools = [];
    private AnimatorState? _current;
    private Tween? _clip;

    /// <summary>The state the animator is in; null before it was first enabled with a state.</summary>
    public string? CurrentState => _current?.Name;

    public AnimatorState AddState(string name, Func<Animator, Tween?> enter)
    {
        if (_states.Any(s => s.Name == name))
        {
            throw new InvalidOperationException($"The animator on '{SceneObject.Name}' already has a state '{name}'.");
        }

        var state = new AnimatorState(name, enter);
        _states.Add(state);
        if (_current is null && IsActiveAndEnabled)
        {
            EnterAndFollow(state);
        }

        return state;
    }

    /// <summary>A parameter never set reads false.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Sets a parameter; a disabled animator keeps it and acts on it when it is enabled.</summary>
    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        if (_current is not null && IsActiveAndEnabled)
        {
            Follow();
        }
    }

    protected override void OnEnable()
    {
        var state = _current ?? _states.FirstOrDefault();
        if (state is not null)
        {
            EnterAndFollow(state);
        }
    }

    protected override void OnDisable() => _clip?.Kill();

    private void EnterAndFollow(AnimatorState state)
    {
        Enter(state);
        Follow();
    }

    // Each hop lands in a state whose own transitions may already hold; a cycle of true conditions
    // would spin for ever, so the walk stops after visiting as many states as there are.
    private void Follow()
    {
        for (var hop = 0; hop < _states.Count; hop++)
        {
            var next = NextState();
            if (next is null || next == _current)
            {
                return;
            }

            Enter(next);
        }
    }

    private AnimatorState? NextState()
    {
        foreach (var transition in _current!.Transitions)
        {
            if (GetBool(transition.Parameter) == transition.Value)
            {
                return _states.FirstOrDefault(s => s.Name == transition.ToState)
                    ?? throw new InvalidOperationException(
                        $"The animator on '{SceneObject.Name}' has no state '{transition.ToState}' to go to from '{_current.Name}'.");
            }
        }

        return null;
    }

    private void Enter(AnimatorState state)
    {
        _clip?.Kill();
        _current = state;
        _clip = state.Enter(this);
        if (_clip is not null && _clip.Target is null)
        {
            _clip.SetTarget(SceneObject);
        }
    }
}
