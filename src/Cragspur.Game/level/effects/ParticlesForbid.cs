/*
 * Shows the child mark, restarts its animation and hides it again after ShowSeconds through a
 * delayed call.
 */
namespace Cragspur.Game;

/// <summary>Flashes a refusal mark for a moment where the grapple was refused.</summary>
public sealed class ParticlesForbid : Component
{
    private const float ShowSeconds = 0.65f;

    public Entity? mChildForbidAnim;

    public void Show()
    {
        // Drops the hide still pending from an earlier call: shown at 0 s and again at 0.4 s, the
        // mark stays until 1.05 s, not 0.65 s.
        CancelInvoke(Hide);
        if (mChildForbidAnim != null)
        {
            mChildForbidAnim.SetActive(true);
            var animator = mChildForbidAnim.GetComponent<Animator>();
            if (animator != null && animator.DefaultState is { } state)
                animator.Play(state, 0f);
        }
        Invoke(Hide, ShowSeconds);
    }

    public void Hide()
    {
        if (mChildForbidAnim != null)
            mChildForbidAnim.SetActive(false);
    }
}
