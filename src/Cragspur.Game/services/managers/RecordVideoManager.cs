/*
 * Finds the toggle on a record button at start, shows or hides that button, and passes recorder
 * requests to VantuKelReplay. RecordVideoButton has to be set before OnStarted, because the lookup
 * happens only there.
 */
namespace Cragspur.Game;

/// <summary>A record toggle over the services' screen recorder, for binding to a record button.</summary>
public sealed class RecordVideoManager : Component
{
    public bool IOSRecordVideo;
    public Entity? RecordVideoButton { get; set; }
    public Toggle? toggle;
    public Entity? recordVideoThumbnail;

    protected override void OnStarted()
    {
        if (RecordVideoButton != null)
            toggle = RecordVideoButton!.GetComponent<Toggle>();
    }

    public void ShowRecordVideoButton(bool show)
    {
        if (RecordVideoButton != null)
            RecordVideoButton!.SetActive(show);
    }

    public void showScreenRecorder() => VantuKelReplay.ShowRecorder();

    /// <summary>
    /// StopRecord is called only while the toggle is on, so the test must come before IsOn is
    /// cleared.
    /// </summary>
    public void stopScreenRecorder()
    {
        if (toggle != null && toggle!.IsOn)
            VantuKelReplay.StopRecord();
        if (toggle != null)
            toggle!.IsOn = false;
    }

    public void startRecordVideo() => _ = toggle != null;

    public void googleStartScreenRecorder()
    {
    }

    public void showRecordVideoThumbnail(bool show)
    {
    }

    public bool supportRecorderVideo() => false;
}
