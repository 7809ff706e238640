namespace Cragspur.Game;

/// <summary>A trigger volume in a level that notes in the log when the hero enters it.</summary>
public sealed class TutorialTrigger : Component
{
    public const string EnterLog = "<color=red>ENTER TRIGGER </color>";

    protected override void OnVolumeEntered(Collider other)
    {
        var owner = other.Entity.Parent;
        if (other.Entity.HasTag(GameTags.Player) || (owner != null && owner.HasTag(GameTags.Player)))
            Log.Info(EnterLog);
    }
}
