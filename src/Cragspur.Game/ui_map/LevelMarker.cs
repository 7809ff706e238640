/*
 * Links a level's marker to the marker before it and controls the line between them.
 * SetPreLevelMarker joins the two in both directions, and DrawLine depends on that link, since it
 * returns at once without one. DrawLine uses the colours as they stand at the call, so
 * InitialiseMarker must run earlier for the configured colours to show. SetInitialVisibleState
 * only switches the line on or off and leaves its points and colours alone.
 */
namespace Cragspur.Game;

/// <summary>
/// A level's place on its mountain. It draws a line to the marker of the level it requires, in the open colour when
/// the path there is open and in the closed colour otherwise.
/// </summary>
public sealed class LevelMarker : Component
{
    public const float LineWidth = 12f;

    public string m_levelId = string.Empty;
    public string m_LevelName = string.Empty;
    public LineRenderer? m_LineToPreMarker;
    public MeshRenderer? m_LevelMakerMesh;
    public LevelMarker? m_PreLevelMaker;
    public List<LevelMarker>? m_NextLevelMaker;
    public Color m_ColourAvailable = Color.White;
    public Color m_ColourLocked = new(0.42f, 0.47f, 0.62f);

    public string LevelID => m_levelId;

    protected override void OnCreated()
    {
        if (m_LevelMakerMesh is not null && m_LevelMakerMesh != null)
            m_LevelMakerMesh.Enabled = false;
        if (m_LineToPreMarker is not null && m_LineToPreMarker != null)
        {
            // The line stays off until DrawLine or SetInitialVisibleState turns it on, so no line
            // shows before its end points are set here.
            m_LineToPreMarker.Enabled = false;
            m_LineToPreMarker.StartWidth = LineWidth;
            m_LineToPreMarker.EndWidth = LineWidth;
        }
    }

    public void InitialiseMarker(string levelId, string levelName)
    {
        m_levelId = levelId;
        m_LevelName = levelName;
        Entity.Name = levelId + "_" + levelName;
        // Without a style manager both colours keep the values they already hold.
        if (P_UIStyleManager.instance is { } styles)
        {
            m_ColourAvailable = styles.GetConfigColor(StyleType.Misc, StyleSubType.MiscLineAvailable);
            m_ColourLocked = styles.GetConfigColor(StyleType.Misc, StyleSubType.MiscLineLocked);
        }
    }

    public void SetPreLevelMarker(LevelMarker? marker)
    {
        m_PreLevelMaker = marker;
        if (marker is null)
            return;
        // The list is made on the first link, and the Contains test keeps a repeated call from
        // adding this marker twice.
        marker.m_NextLevelMaker ??= new List<LevelMarker>();
        if (!marker.m_NextLevelMaker.Contains(this))
            marker.m_NextLevelMaker.Add(this);
    }

    /// <summary>A line from this marker to the previous one, in this marker's space.</summary>
    public void DrawLine(bool nextLevelAvailable)
    {
        if (m_PreLevelMaker is null || m_PreLevelMaker == null)
            return;
        if (m_LineToPreMarker is null || m_LineToPreMarker == null)
        {
            var own = GetComponent<LineRenderer>();
            if (own == null)
                return;
            // The renderer found on this entity is kept in the field, so SetInitialVisibleState
            // can reach it later too.
            m_LineToPreMarker = own;
        }
        var line = m_LineToPreMarker;
        line.Enabled = true;
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        // With UseWorldSpace off the points are read in the line's own space, so the previous
        // marker's world position has to be converted; unconverted, the end would land in the
        // wrong place.
        line.SetPosition(1, line.Transform.InverseTransformPoint(m_PreLevelMaker.Transform.Position));
        var colour = nextLevelAvailable ? m_ColourAvailable : m_ColourLocked;
        line.StartColor = colour;
        line.EndColor = colour;
    }

    public void SetInitialVisibleState(LevelStatus status)
    {
        if (m_LineToPreMarker is null || m_LineToPreMarker == null)
            return;
        bool hasPrevious = m_PreLevelMaker is not null && m_PreLevelMaker != null;
        switch (status)
        {
            case LevelStatus.Locked:
            case LevelStatus.Playable:
            case LevelStatus.Completed:
                m_LineToPreMarker.Enabled = hasPrevious;
                break;
            case LevelStatus.Hidden:
                m_LineToPreMarker.Enabled = false;
                break;
            default:
                // A status outside the four above can only turn the line off; with a previous
                // marker it stays as it was.
                if (!hasPrevious)
                    m_LineToPreMarker.Enabled = false;
                break;
        }
    }
}
