namespace Cragspur.Engine.Animation;

/// <summary>Advances every running <see cref="Animator"/> in the animation stage, window or not.</summary>
public sealed class AnimationSystem : RuntimeSystem
{
    /// <summary>Animators run before tweens and particles, so that those see this frame's poses.</summary>
    public const int StageOrder = 0;

    private readonly ActiveList<Animator> _animators = new();

    public override int Order => StageOrder;

    /// <summary>Animators that are running now.</summary>
    public int Count => _animators.Count;

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void OnAnimate()
    {
        var time = Runtime.Time;
        int count = _animators.BeginPass();
        try
        {
            for (int i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator is null || animator.IsDestroyed)
                    continue;
                float dt = animator.UpdateMode == AnimatorUpdateMode.RealTime ? time.RealDeltaTime : time.DeltaTime;
                try
                {
                    animator.Advance(dt);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"animating {animator}");
                }
            }
        }
        finally
        {
            _animators.EndPass();
        }
    }
}
