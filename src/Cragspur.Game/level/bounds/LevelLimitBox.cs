using System.Collections;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// The box at the summit of time-limited and hard levels: it idles with a small loop of shakes and opens when the
/// hero reaches the flag. The level state machine shows it only while such a level is not completed.
/// </summary>
public sealed class LevelLimitBox : Component
{
    public const string NormalState = "normal";
    public const string ShakeState = "shake";
    public const string OpenState = "getbox";
    private const float IdleTickSeconds = 0.7f;
    private const int IdleCycle = 5;
    private const int ShakeTick = 4;
    private const int CountWrap = 10000;
    private const int FollowFrames = 49999;

    public Animator? BoxAni;
    public ParticleEmitter? vfx;
    public Transform? JoinPos;
    public int Count;

    private bool _subscribed;

    protected override void OnStarted()
    {
        Count = 1;
        LevelEnd.OnReachingEndMarker += OpenBox;
        _subscribed = true;
        InvokeRepeating(defaultAni, IdleTickSeconds, IdleTickSeconds);
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
            LevelEnd.OnReachingEndMarker -= OpenBox;
        CancelInvoke(defaultAni);
    }

    public void defaultAni()
    {
        int r = Count % IdleCycle;
        if (BoxAni != null)
        {
            if (r >= 1 && r < ShakeTick)
                BoxAni.Play(NormalState);
            else if (r == ShakeTick)
                BoxAni.Play(ShakeState);
        }
        Count++;
        if (Count > CountWrap)
            Count = 1;
    }

    public void OpenBox(Vector3 vc)
    {
        CancelInvoke(defaultAni);
        if (BoxAni != null)
            BoxAni.Play(OpenState);
        if (vfx != null)
        {
            vfx.Play();
            StartRoutine(FollowJoinPos(vfx.Transform.Position));
        }
    }

    private IEnumerator FollowJoinPos(Vector3 opened)
    {
        for (int i = 0; i < FollowFrames; i++)
        {
            if (vfx == null)
                yield break;
            float y = JoinPos is not null ? JoinPos.Position.Y : vfx.Transform.Position.Y;
            vfx.Transform.Position = new Vector3(opened.X, y, opened.Z);
            yield return null;
        }
    }
}
