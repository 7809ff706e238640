namespace Cragspur.Game;

/// <summary>
/// Ties effects to moments of a chest box's clips: on its first frame it hides every effect and adds an event to
/// each named clip that shows and plays the effect at its time, on every loop of the clip.
/// </summary>
public sealed class EndlessBoxPFX : Component
{
    public const string PlayPfxMethod = nameof(PlayPfx);

    public Entity? VFXList;
    public List<PFXEvent> PFXEvents = new();
    public Animator? animator;
    public List<Entity> allVFX = new();

    private bool _started;

    protected override void OnStarted()
    {
        if (_started)
            return;
        _started = true;
        if (animator == null)
        {
            var own = GetComponent<Animator>();
            animator = own == null ? null : own;
        }
        allVFX.Clear();
        if (VFXList != null)
            foreach (var child in VFXList!.Transform.Children)
                allVFX.Add(child.Entity);
        HidePFX();
        foreach (var pfx in PFXEvents)
            if (pfx.param != null)
                AddEvent(pfx.clipName, pfx.time, PlayPfxMethod, pfx.param!.Name);
    }

    /// <summary>Shows and plays every listed effect of that name.</summary>
    public void PlayPfx(string param)
    {
        foreach (var vfx in allVFX)
        {
            if (vfx == null || vfx.Name != param)
                continue;
            vfx.SetActive(true);
            foreach (var emitter in vfx.GetComponentsInChildren<ParticleEmitter>(true))
                emitter.Play();
        }
    }

    public void HidePFX()
    {
        foreach (var vfx in allVFX)
            if (vfx != null)
                vfx.SetActive(false);
    }

    public AnimationClip? GetClip(string clipName)
    {
        if (animator == null)
            return null;
        foreach (var state in animator!.States)
            if (animator.GetStateClip(state) is { } clip && clip.Name == clipName)
                return clip;
        return null;
    }

    public void AddEvent(string clipName, float time, string functionName, string parameter)
    {
        if (GetClip(clipName) is { } clip)
            clip.AddEvent(new AnimationEvent(time, functionName) { StringParameter = parameter });
    }
}
