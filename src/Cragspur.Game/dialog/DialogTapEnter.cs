namespace Cragspur.Game;

/// <summary>A trigger volume in a level whose first entry shows the first-tap hint, once per player.</summary>
public sealed class DialogTapEnter : Component
{
    protected override void OnVolumeEntered(Collider other)
    {
        if (P_DialogManager.Instance is { } dialogs)
            dialogs.ShowTapDialog(0f, P_DialogManager.HintHeight);
    }
}
