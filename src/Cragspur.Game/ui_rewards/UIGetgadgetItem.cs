/*
 * Shows one reward as an icon with an "X" count, and opens the gadget detail pop-up from the
 * slot's info button. SetIcon fills the slot and stores the config that a later click hands to the
 * pop-up; SetDoubleNum then replaces the count through a scale animation. Deactivating the slot
 * undoes the colour and scale that the animation leaves behind.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>One reward slot of the chest's grid: an icon and its count.</summary>
public sealed class UIGetgadgetItem : UIGroup
{
    public const string CoinSpriteName = "UI_Icon_Coin";
    public const string InfoButtonName = "Button_Info";
    private static readonly Color DoubledColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Image? icon;
    public Text? text;
    public GadgetConfigItem? configID;

    private Entity? InfoButton
    {
        get
        {
            foreach (var child in Transform.Children)
                if (child.Entity.Name == InfoButtonName)
                    return child.Entity;
            return null;
        }
    }

    /// <summary>Binds the info button to the gadget detail pop-up of the scene.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        var info = InfoButton;
        // ShowDetail reads configID at click time, so SetIcon may run before or after this
        // binding.
        if (info != null && info.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(ShowDetail);
    }

    private void ShowDetail()
    {
        if (configID is null)
            return;
        var detail = UIRoot.FindInChild<DailyLandingGadgetDetail>(Transform.Root);
        if (detail is null || detail == null)
            return;
        detail.Init(configID);
        detail.showPanel();
    }

    public void SetIcon(Sprite? sprite, int num, GadgetConfigItem? nameKey)
    {
        if (text != null)
        {
            text.Color = Color.White;
            text.Value = "X" + num.ToString(CultureInfo.InvariantCulture);
        }
        // A null sprite leaves the previous icon in place.
        if (icon != null && sprite is not null)
            icon.Sprite = sprite;
        configID = nameKey;
        var info = InfoButton;
        // Hides the button just for the coin sprite with no config; a config shows it whatever the
        // sprite.
        if (info != null)
            info.SetActive(nameKey is not null || sprite is null || sprite.Name != CoinSpriteName);
    }

    public void SetDoubleNum(int num)
    {
        if (text == null)
            return;
        var label = text;
        // Shrinks the label to nothing, swaps text and colour while it is invisible, then grows it
        // to 1.5 and settles at 0.8.
        Tweens.ScaleTo(label.Transform, 0f, 0.3f).SetRealTime().SetTarget(label.Entity).OnComplete(() =>
        {
            label.Value = "X" + num.ToString(CultureInfo.InvariantCulture);
            label.Color = DoubledColor;
            Tweens.ScaleTo(label.Transform, 1.5f, 0.3f).SetRealTime().SetTarget(label.Entity)
                .OnComplete(() => Tweens.ScaleTo(label.Transform, 0.8f, 0.3f).SetTarget(label.Entity));
        });
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (text != null)
        {
            // Without this reset, a reused slot would keep the doubled colour and the 0.8 scale.
            text.Color = Color.White;
            text.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }
}
