/*
 * Sorts list items into bands by comparing their height with three anchors, and passes their coin
 * steps and the question whether to animate on to the UIDailyLoginScreen found on MainUI.
 */
namespace Cragspur.Game;

/// <summary>Three anchors that split the screen into bands, and the link from the list's items to their screen.</summary>
public sealed class UIAnchorLayoutTool : Component
{
    public Transform? UpAnchor;
    public Transform? MiddleAnchor;
    public Transform? DownAnchor;
    public Entity? MainUI;

    public float upY => HeightOf(UpAnchor);

    public float middleY => HeightOf(MiddleAnchor);

    public float downY => HeightOf(DownAnchor);

    public bool isAnchorSetted => UpAnchor != null && MiddleAnchor != null && DownAnchor != null;

    private static float HeightOf(Transform? anchor) => anchor != null ? anchor.Position.Y : 0f;

    /// <summary>
    /// Anchors must stand from high to low, as the first match wins and an edge belongs to the band
    /// above it: with 900, 500 and 100, a height of 500 gives Up_Middle and 499 Middle_Down.
    /// </summary>
    public DailtLoginObjectPosType GetYPositionType(Transform obj)
    {
        if (!isAnchorSetted)
            return DailtLoginObjectPosType.Unknow;
        float y = obj.Position.Y;
        if (y >= upY)
            return DailtLoginObjectPosType.Up;
        if (y >= middleY)
            return DailtLoginObjectPosType.Up_Middle;
        if (y >= downY)
            return DailtLoginObjectPosType.Middle_Down;
        return DailtLoginObjectPosType.Down;
    }

    private UIDailyLoginScreen? Screen => MainUI == null ? null : MainUI.GetComponent<UIDailyLoginScreen>();

    public bool ShowDailyLoginAnim => Screen is { m_NeedToMoveContent: true };

    public void SetRewordTxt(int add)
    {
        var screen = Screen;
        if (screen is not null && screen != null)
            screen.SetRewordTxt(add);
    }
}
