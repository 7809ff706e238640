namespace Cragspur.Game;

/// <summary>Shows the model of a chosen helicopter, the player's current one by default, with the seat of the hero.</summary>
public sealed class HelicopterDisplay : Component
{
    public const string PlayerMarkerName = "PlayerMarker";

    public Transform? m_meshAnchor;
    public Entity? m_helicopterObject;

    /// <summary>Where the hero sits: the shown model's own seat when it has one, else the template's.</summary>
    public Transform? m_playerMarker;

    protected override void OnStarted() => ChangeSkin(string.Empty);

    /// <summary>Shows that helicopter's model; an empty id means the player's current helicopter.</summary>
    public void ChangeSkin(string helicopterId)
    {
        if (string.IsNullOrEmpty(helicopterId))
            helicopterId = GameDataOwner.CurrentGameData?.m_CurrrentHelicopterId ?? string.Empty;
        var config = Global.HelicopterConfig?.FindHelicopterConfig(helicopterId);
        if (config is null)
        {
            Log.Error(">>> Can't find helicopter's Config with: " + helicopterId);
            return;
        }
        if (m_helicopterObject != null)
            Destroy(m_helicopterObject);
        var template = config.Template;
        var parent = m_meshAnchor is not null ? m_meshAnchor.Entity : Entity;
        m_helicopterObject = template?.Instantiate(parent);
        if (m_helicopterObject != null)
        {
            m_helicopterObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            m_helicopterObject.SetActive(true);
            var seat = m_helicopterObject.SelfAndDescendants().FirstOrDefault(e => e.Name == PlayerMarkerName);
            if (seat != null)
                m_playerMarker = seat.Transform;
        }
    }

    public void TakePlayer() { }
}
