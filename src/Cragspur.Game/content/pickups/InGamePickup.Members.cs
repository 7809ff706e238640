/*
 * Drives a stranded member from waiting to being lifted away. RayCastObject picks the rescue type
 * and idle pose, then starts a named idle loop that reads m_LastAnimState to choose its next
 * action. A falling panel calls FallingAnimation, which switches the member to the wall rescue
 * and, after the fall, to hanging. A touch marks the pickup as collected before StartMemberRescue
 * runs, so routines still waiting see that the member is no longer stranded and stop. The rescue
 * manager receives the callbacks for the hook and the arrival at the helicopter.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>A member's life on the point: the idle interruptions and calls for help, the fall, the rescue and the voices.</summary>
public sealed partial class InGamePickup
{
    private const string IdleRoutineName = nameof(CR_InteruptIdleOccasionally);
    private const float FirstIdleDelayMin = 1f;
    private const float FirstIdleDelayMax = 3f;
    /// <summary>
    /// The loop opens with two waves before its first special action; later counts are drawn at
    /// random.
    /// </summary>
    private const int WavesBeforeFirstSpecial = 2;
    private const float CallForHelpVolume = 10f;
    private const float RescueVoiceVolume = 3f;
    /// <summary>
    /// With SecondActionAbove this splits a roll from 0 to 1: 0.1 gives the struggle, 0.5 action 1
    /// and 0.7 action 2, or about 20, 40 and 40 percent.
    /// </summary>
    private const float StruggleBelow = 0.2f;
    private const float SecondActionAbove = 0.6f;

    /// <summary>Plays an action on the member and answers its length; 0 without a model that can act.</summary>
    public float ChangeMemberAction(MemberAnimatorStates state)
    {
        var animator = m_modelObject != null ? m_modelObject.GetComponent<MemberAnimator>() : null;
        if (animator == null)
            return 0f;
        float length = animator.Play(state, m_AnimCrossFadeTime);
        // Recorded only when an animator played the action, since the idle loop and the fall steer
        // by this value.
        m_LastAnimState = state;
        return length;
    }

    public void InitialiseIdleInterupt()
    {
        // Stopped by name first, so a member dressed again after a restart does not run two loops
        // at once.
        StopRoutine(IdleRoutineName);
        if (Entity.ActiveInHierarchy)
            StartRoutine(CR_InteruptIdleOccasionally(), IdleRoutineName);
    }

    /// <summary>
    /// False without a record too. Routines check it again after each wait, because the hero may
    /// have touched the point meanwhile.
    /// </summary>
    private bool StillStranded => vo is { pickupState: PickupState.NotCollected };

    /// <summary>Now and then a stranded member waves and shouts, or struggles, between spells of shivering or hanging.</summary>
    public IEnumerator CR_InteruptIdleOccasionally()
    {
        yield return Wait.Seconds(Util.Random(FirstIdleDelayMin, FirstIdleDelayMax));
        int wavesSinceSpecial = 0;
        int wavesToSkip = WavesBeforeFirstSpecial;
        while (StillStranded)
        {
            // While the member is falling neither branch matches, so the loop just waits until
            // CR_HangAfterFall sets the hanging pose.
            if (m_LastAnimState == MemberAnimatorStates.Hanging_Idle)
            {
                float length = ChangeMemberAction(MemberAnimatorStates.Hanging_Waving);
                SFXSurvivorCallForHelp(CallForHelpVolume);
                yield return Wait.Seconds(length);
                if (!StillStranded)
                    yield break;
                ChangeMemberAction(MemberAnimatorStates.Hanging_Idle);
            }
            else if (m_LastAnimState == MemberAnimatorStates.Stand_Trapped_Idle)
            {
                float length;
                if (wavesSinceSpecial < wavesToSkip)
                {
                    wavesSinceSpecial++;
                    length = ChangeMemberAction(MemberAnimatorStates.Stand_Trapped_Waving);
                    m_LastIdle = MemberAnimatorStates.Stand_Trapped_Waving;
                    SFXSurvivorCallForHelp(CallForHelpVolume);
                }
                else
                {
                    float r = Util.Random(0f, 1f);
                    var choice = r < StruggleBelow ? MemberAnimatorStates.Stand_Trapped_Struggle
                        : r > SecondActionAbove ? MemberAnimatorStates.stand_trapped_action_2
                        : MemberAnimatorStates.stand_trapped_action_1;
                    // Replaces a repeated struggle or action 2 with action 1. A wave in between
                    // overwrites m_LastIdle, so this takes effect only when two specials follow
                    // each other directly.
                    if (choice == m_LastIdle)
                        choice = MemberAnimatorStates.stand_trapped_action_1;
                    length = ChangeMemberAction(choice);
                    m_LastIdle = choice;
                    wavesSinceSpecial = 0;
                    // The added 1 makes the maximum reachable, as the upper bound is exclusive: 1
                    // and 2 give one or two waves before the next special.
                    wavesToSkip = Util.Random(m_NumTimesToSkipBeforePlayingSpecialIdleInteruptMin, m_NumTimesToSkipBeforePlayingSpecialIdleInteruptMax + 1);
                }
                yield return Wait.Seconds(length);
                if (!StillStranded)
                    yield break;
                // The panel may have given way during the wait; a falling member must not be put
                // back into the standing pose.
                if (m_LastAnimState != MemberAnimatorStates.Faliing_01)
                    ChangeMemberAction(MemberAnimatorStates.Stand_Trapped_Idle);
            }
            yield return Wait.Seconds(Util.Random(m_DelayBetweenInteruptionAnimsMin, m_DelayBetweenInteruptionAnimsMax));
        }
    }

    public void StopMemberAction()
    {
        var animator = m_modelObject != null ? m_modelObject.GetComponent<MemberAnimator>() : null;
        if (animator != null)
            animator.Stop();
        StopSfx();
    }

    /// <summary>The panel under the member gives way: they fall, catch the piton and hang from it.</summary>
    public void FallingAnimation()
    {
        // A member already on the rope stays there; only the panel falls.
        if (!StillStranded)
            return;
        // A rescue from here on, even in mid-fall, must use the hanging pose and the piton's hook
        // callback.
        rescue_type = RescueType.Wall;
        float length = ChangeMemberAction(MemberAnimatorStates.Faliing_01);
        if (m_snow != null && m_snow.ActiveSelf)
        {
            // Snow that can break apart does so; a plain heap bursts into its debris and is gone.
            var shatterable = m_snow.GetComponent<Shatterable>();
            if (shatterable != null)
            {
                shatterable.Shatter(Vector2.Zero);
            }
            else
            {
                // The particles hang under the point, not under the snow, so hiding the snow does
                // not hide them.
                if (m_ParticlesDebris != null)
                    m_ParticlesDebris.Play();
                m_snow.SetActive(false);
            }
        }
        StartRoutine(CR_HangAfterFall(length));
        Log.Info("<color=red>DOWN</color>");
        Log.Info(length.ToString(CultureInfo.InvariantCulture));
        Log.Info(Time.GameTime.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator CR_HangAfterFall(float seconds)
    {
        // Without an animator the length is 0, so there is no fall to wait out.
        yield return Wait.Seconds(seconds);
        if (!StillStranded)
            yield break;
        ChangeMemberAction(MemberAnimatorStates.Hanging_Idle);
        // RayCastObject made this piton for the collapsing case and kept it hidden until now.
        if (m_icepiton != null)
            m_icepiton.SetActive(true);
    }

    private void StartMemberRescue()
    {
        if (m_modelObject != null && m_modelObject.GetComponent<MemberAnimator>() is { } member && member.m_modelObject != null)
            foreach (var renderer in member.m_modelObject.GetComponentsInChildren<Renderer>(true))
                renderer.CastShadows = false;
        if (m_helperForHelpObject != null)
            m_helperForHelpObject.StopShowHelp();
        // Tells RenewCallForHelp to make a new bubble if the member is stranded again after a
        // restart.
        _helpEnded = true;
        // Ends the loop now, before the saved pose is set, rather than at its next check.
        StopRoutine(IdleRoutineName);
        switch (rescue_type)
        {
            case RescueType.Collapsing:
                ChangeMemberAction(MemberAnimatorStates.stand_saved);
                StartRescue(OnHookConnecting_CollapsingSnowPanel);
                SFXSurvivorPannic(0f);
                // Here the debris bursts at the touch, and only if the snow has not already gone
                // with the panel.
                if (m_snow != null && m_snow.ActiveInHierarchy && m_ParticlesDebris != null)
                    m_ParticlesDebris.Play();
                break;
            case RescueType.Wall:
                ChangeMemberAction(MemberAnimatorStates.hanging_saved);
                StartRescue(OnHookConnecting_IcePiton);
                SFXSurvivorRescued(RescueVoiceVolume);
                break;
            default:
                ChangeMemberAction(MemberAnimatorStates.stand_saved);
                SFXSurvivorRescued(RescueVoiceVolume);
                StartRescue(OnHookConnecting_Snow);
                break;
        }
    }

    private void StartRescue(Action hookConnected)
    {
        var rescue = Rescue.instance;
        if (rescue == null)
        {
            Log.Error("A member was reached but there is no rescue manager to lift them away");
            return;
        }
        // The type-specific callback handles the hook; OnTakenUpToHeli is shared by all three
        // rescues. Without a manager neither is handed over, so the model stays where it is.
        rescue.StartRescue(Transform.Position, m_modelObject, OnTakenUpToHeli, hookConnected);
    }

    public void OnHookConnecting_Snow()
    {
        ChangeMemberAction(MemberAnimatorStates.Hold_handle);
        // Snow holds its debris back until the hook connects, unlike the collapsing case, which
        // plays it at the touch.
        if (m_ParticlesDebris != null)
            m_ParticlesDebris.Play();
        SFXSurvivorBeCaught(RescueVoiceVolume);
    }

    public void OnHookConnecting_IcePiton()
    {
        ChangeMemberAction(MemberAnimatorStates.Hold_handle);
        SFXSurvivorBeCaught(RescueVoiceVolume);
    }

    public void OnHookConnecting_CollapsingSnowPanel()
    {
        ChangeMemberAction(MemberAnimatorStates.Hold_handle);
        SFXSurvivorBeCaught(RescueVoiceVolume);
    }

    public void OnTakenUpToHeli()
    {
        // Hidden but not destroyed, so SetPickupState can move the same model home and show it
        // again.
        if (m_modelObject != null)
            m_modelObject.SetActive(false);
        _helpEnded = true;
    }

    // ---- voices and collect sounds ----

    private MemberGender Gender => vo?.gender ?? MemberGender.Unknown;

    /// <summary>A tracked sound at the point; a volume of 0 keeps the sound's own.</summary>
    public void PlaySfx(string path, float volume)
    {
        // Without a sound manager the call does nothing, so callers need no check of their own.
        if (SoundManager.instance is { } sound)
            sound.PlayEvent(path, Transform, volume);
    }

    public void SFXSurvivorBeCaught(float volume) => PlaySfx(SFXLib.FX.Survivor_PulledUpByHeliHook(Gender), volume);

    public void SFXSurvivorRescued(float volume) => PlaySfx(SFXLib.FX.Survivor_Rescued(Gender), volume);

    public void SFXSurvivorPannic(float volume) => PlaySfx(SFXLib.FX.Survivor_Panicking(Gender), volume);

    public void SFXSurvivorCallForHelp(float volume) => PlaySfx(SFXLib.FX.Survivor_ShoutingForHelp(Gender), volume);

    public void SFXCollectMember(float volume) => PlaySfx(SFXLib.FX.GrabbedPickup, volume);

    public void SFXCollectItem(float volume) => PlaySfx(SFXLib.FX.GrabbedPickupItem, volume);

    public void StopSfx()
    {
        if (m_sfx.IsValid && SoundManager.instance is { } sound)
            sound.StopEvent(m_sfx, true);
    }
}
