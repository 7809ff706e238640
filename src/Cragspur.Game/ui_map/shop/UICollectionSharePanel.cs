/*
 * Shows a preview of one collectable by id and closes it again. ShowSharePanel hides the three
 * inner panels, removes the model left by the preceding preview, then shows either the letter text
 * or a model placed under the stand's anchor. ButtonClose only hides the model's renderers, so
 * tempShareObject lives on until the next ShowSharePanel destroys it. The stand's turning script
 * is started for a model and stopped on start and on close.
 */
namespace Cragspur.Game;

/// <summary>
/// The preview of one collectable: a letter shows its text, anything else its model turning on a stand.
/// </summary>
public sealed class UICollectionSharePanel : UIGroup
{
    public const float ModelScale = 150f;

    public UIGroup? scrollContentPanel;
    public UIGroup? letterSharePanel;
    public UIGroup? modelSharePanel;
    public Entity? MeshContent3D;
    public Transform? MeshContent3DAnchor;
    public Text? shareContenText;
    public Template? m_fallbackTemplate;
    public Entity? tempShareObject;

    /// <summary>Told when the preview closes.</summary>
    public event Action? OnClosed;

    protected override void OnStarted() => SetTurning(false);

    private void SetTurning(bool on)
    {
        if (MeshContent3D is null || MeshContent3D == null)
            return;
        var turn = MeshContent3D.GetComponent<RotateSelfByXYZ>();
        if (turn != null)
            turn.Enabled = on;
    }

    private static void Show(UIGroup? group, bool on)
    {
        if (group is not null && group != null)
            group.SetActiveState(on);
    }

    public void ShowSharePanel(string id)
    {
        // The panel first: its parts come to life with it and would hide themselves after being shown.
        SetActiveState(true);
        Show(scrollContentPanel, false);
        Show(letterSharePanel, false);
        Show(modelSharePanel, false);
        var collectable = Global.GetCollectionItem(id);
        // At most one model hangs under the anchor: the old one goes before a letter or a new
        // model is shown, and the field is cleared so a letter preview leaves ButtonClose nothing
        // to hide.
        if (tempShareObject is not null && tempShareObject != null)
            Destroy(tempShareObject);
        tempShareObject = null;
        if (collectable is not null && collectable.m_type == CollectItemType.High)
        {
            if (shareContenText is not null && shareContenText != null)
                shareContenText.Value = collectable.DisplayDesc;
            Show(letterSharePanel, true);
        }
        else
        {
            Show(modelSharePanel, true);
            SetTurning(true);
            // An id with no collectable, or a collectable without its own model, falls back to
            // m_fallbackTemplate; if that is unset too, the stand turns empty.
            var template = collectable?.ModelTemplate ?? m_fallbackTemplate;
            if (template is not null && MeshContent3DAnchor is not null)
            {
                tempShareObject = template.Instantiate(MeshContent3DAnchor.Entity);
                tempShareObject.Transform.LocalPosition = Vector3.Zero;
                tempShareObject.Transform.LocalScale = new Vector3(ModelScale);
            }
        }
    }

    public void ButtonClose()
    {
        Log.Info("===========ButtonClose===========");
        if (tempShareObject is not null && tempShareObject != null)
            foreach (var renderer in tempShareObject.GetComponentsInChildren<Renderer>(true))
                renderer.Enabled = false;
        SetActiveState(false);
        Show(letterSharePanel, false);
        Show(modelSharePanel, false);
        SetTurning(false);
        // ShowSharePanel hid the scroll content; it returns before OnClosed, so listeners find it
        // shown.
        Show(scrollContentPanel, true);
        OnClosed?.Invoke();
    }

    public void ButtonShare() => Log.Info("============ButtonShare===========");
}
