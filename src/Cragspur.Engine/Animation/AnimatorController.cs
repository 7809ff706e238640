namespace Cragspur.Engine.Animation;

/// <summary>
/// A named set of states, each a clip, that several animators share. Giving it to an animator adds (or replaces)
/// every state it holds and makes its default state the animator's.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<(string State, AnimationClip Clip)> _states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state an animator given this controller plays first; null keeps the animator's own.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<(string State, AnimationClip Clip)> States => _states;

    public AnimatorController AddState(string state, AnimationClip clip)
    {
        int at = _states.FindIndex(s => s.State == state);
        if (at >= 0)
            _states[at] = (state, clip);
        else
            _states.Add((state, clip));
        return this;
    }

    /// <summary>Adds every state of this controller to <paramref name="animator"/>.</summary>
    public void ApplyTo(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        foreach (var (state, clip) in _states)
            animator.AddState(state, clip);
        if (DefaultState is not null)
            animator.DefaultState = DefaultState;
    }

    public override string ToString() => $"AnimatorController '{Name}'";
}
