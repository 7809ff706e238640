/*
 * Shows one pickup from an InGamePickupVO: Setup stores the data and writes the reward, then
 * UpdateState decides what is visible. Only a collected pickup goes on to SetupItemObject, which
 * creates the model, styles the card for members and fits the model into its container. Clean
 * destroys the model and puts the collected, coin and "new" displays back to off. Most methods are
 * virtual, so a subclass can change single stages of this path.
 */
using System.Globalization;
using System.Numerics;

namespace Cragspur.Game;

/// <summary>
/// One entry of a level's pickup row: the rescued member or collected item as a small model, whether it is
/// collected, whether that happened in this play ("new"), and its coins.
/// </summary>
public class UICollectionListItem : Component
{
    public const string K_UI_LAYER_NAME = "UI";
    private const float ModelScale = 50f;
    private const float MemberOffset = -60f;
    private const float HardLevelOffset = -36f;
    private const float ModelDepth = -20f;

    private static readonly Color VipBg1 = new(1f, 0.9529412f, 0.43137255f, 1f);
    private static readonly Color VipBg2 = new(0.67058825f, 0.1882353f, 0.5058824f, 1f);
    private static readonly Color MemberBg1 = new(0.9882353f, 0.19607843f, 0.41960785f, 1f);
    private static readonly Color MemberBg2 = new(0.19607843f, 0.3372549f, 0.6f, 1f);

    public Entity? m_collectedNode;
    public Entity? m_unCollectedNode;
    public UITextField? m_coinText;
    public Transform? m_itemContainer;
    public Entity? m_itemVIP;
    public UIStyler? m_styler;
    public RectTransform? m_CoinAnimStart;
    public Image? m_bg1;
    public Image? m_bg2;
    public Entity? m_Text_New;
    public bool m_disableFly;
    public Entity? m_itemObject;
    public InGamePickupVO? m_vo;
    public MemberAnimator? m_memberAnimator;
    public bool m_isCollected;

    /// <summary>
    /// Keeps the two nodes opposite to each other, so exactly one of those present is shown after
    /// each set.
    /// </summary>
    public bool IsCollected
    {
        get => m_isCollected;
        set
        {
            m_isCollected = value;
            if (m_collectedNode != null)
                m_collectedNode.SetActive(value);
            if (m_unCollectedNode != null)
                m_unCollectedNode.SetActive(!value);
        }
    }

    /// <summary>
    /// False when no data has been set, as the pattern also fails on null.
    /// </summary>
    public virtual bool IsJustCollected => m_vo is { isJustCollected: true };

    public virtual int Rewards => m_vo?.reward ?? 0;

    public virtual void Init() { }

    public virtual void Setup(InGamePickupVO? vo)
    {
        if (vo is null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>---> Setup with Null VO :{0} </color>", Entity.Name));
            Clean();
            return;
        }
        m_vo = vo;
        // A reward of 25 reads "+25"; zero or less leaves the text empty rather than showing "+0".
        if (m_coinText != null)
            m_coinText.Text = vo.reward > 0 ? "+" + vo.reward.ToString(CultureInfo.InvariantCulture) : string.Empty;
        Entity.Name = "Collection_" + vo.id;
        UpdateState();
    }

    public virtual void SetItemActive(bool active)
    {
        if (m_itemObject != null)
            m_itemObject.SetActive(active);
    }

    public virtual void SetRewardsActive(bool active)
    {
        if (m_coinText != null)
            m_coinText.Active = active;
    }

    /// <summary>
    /// Starts from hidden coins and the uncollected look, so both early returns below leave the
    /// entry in that state.
    /// </summary>
    public virtual void UpdateState()
    {
        SetRewardsActive(false);
        IsCollected = false;
        if (m_vo is null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>PickupVO[{0}] is NUll -> IsCollected: {1}</color>", Entity.Name, m_isCollected));
            return;
        }
        if (m_vo.pickupState != PickupState.Collected)
            return;
        IsCollected = true;
        // Coins and the "new" mark appear only for a pickup collected in this play; one collected
        // earlier shows its model without them.
        if (m_vo.isJustCollected)
        {
            SetRewardsActive(true);
            if (m_Text_New != null)
                m_Text_New.SetActive(true);
        }
        else if (m_Text_New != null)
            m_Text_New.SetActive(false);
        SetupItemObject();
    }

    public virtual void Clean()
    {
        if (m_itemObject != null)
            EngineObject.Destroy(m_itemObject);
        // Clearing the reference lets the next SetupItemObject create a new model, and dropping
        // the animator keeps PlayAnim from reaching into the destroyed one.
        m_itemObject = null;
        m_memberAnimator = null;
        SetCoinActive(false);
        IsCollected = false;
        if (m_Text_New != null)
            m_Text_New.SetActive(false);
    }

    /// <summary>
    /// Does nothing until a member's model has been set up, since m_memberAnimator is filled only
    /// for pickups of type Member.
    /// </summary>
    public virtual void PlayAnim(MemberAnimatorStates state)
    {
        if (m_memberAnimator != null)
            m_memberAnimator.Play(state, 0);
    }

    public void SetParent(Transform p)
    {
        // The local values are reset after the change of parent, so the entry sits at the parent's
        // origin at normal scale, whatever it had before.
        Transform.SetParent(p, worldPositionStays: false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Has the same effect as SetItemActive but is not virtual, so overriding that one does not
    /// change this one.
    /// </summary>
    public void SetModelActive(bool flag)
    {
        if (m_itemObject != null)
            m_itemObject.SetActive(flag);
    }

    public void SetCoinActive(bool flag)
    {
        if (m_coinText != null)
            m_coinText.Active = flag;
    }

    /// <summary>
    /// Needs m_vo to be set; UpdateState, its only caller, has checked that.
    /// </summary>
    private void SetupItemObject()
    {
        var vo = m_vo!;
        // An existing model is kept, so calling UpdateState again does not create a second one;
        // Clean is what releases it. Without a prefab the card is still styled, but no model is
        // placed.
        if (m_itemObject == null)
        {
            if (vo.prefab is null)
                Log.Warning("No model for pickup " + vo.id);
            else
                m_itemObject = vo.prefab.Instantiate();
        }
        // Collection items sit at height 0, and every other pickup type is lowered by 60.
        float offset = vo.type == InGamePickupVO.PickupType.Collection ? 0f : MemberOffset;
        if (vo.type == InGamePickupVO.PickupType.Member)
        {
            if (m_itemObject != null)
            {
                // The argument true includes inactive children in the search, so an animator on a
                // hidden part of the model is found as well.
                m_memberAnimator = m_itemObject.GetComponentInChildren<MemberAnimator>(true);
                if (m_memberAnimator != null)
                    m_memberAnimator.SetUnscaledTimeUpdate();
            }
            bool vip = vo.IsVIPMember;
            if (vip && m_styler != null)
                m_styler.SetStyleType(StyleType.PanelListItemVIP);
            if (m_itemVIP != null)
                m_itemVIP.SetActive(vip);
            // The two backgrounds change colour as a pair, VipBg1 with VipBg2 or MemberBg1 with
            // MemberBg2.
            if (m_bg1 != null)
                m_bg1.Color = vip ? VipBg1 : MemberBg1;
            if (m_bg2 != null)
                m_bg2.Color = vip ? VipBg2 : MemberBg2;
        }
        if (m_itemObject != null && m_itemContainer is not null && m_itemContainer != null)
        {
            var t = m_itemObject.Transform;
            t.SetParent(m_itemContainer, worldPositionStays: false);
            // Scale and position are set after the change of parent because they are relative to
            // the container.
            t.LocalScale = new Vector3(ModelScale);
            t.LocalPosition = new Vector3(0f, offset, ModelDepth);
            t.Rotation = Quaternion.Identity;
            m_itemObject.Name = "Model";
            // The layer is set on each entity of the model separately, inactive ones included, so
            // parts switched on later are already on the UI layer.
            foreach (var e in m_itemObject.SelfAndDescendants(includeInactive: true))
                e.Layer = RenderLayers.UI;
            // Replaces the offset set above for every pickup type: on a hard level a member moves
            // from -60 to -36 and a collection item from 0 to -36. Without current level data the
            // first position stays.
            if (LevelManager.CurrentLevelData?.Config() is { isHardLevel: true })
                t.LocalPosition = new Vector3(0f, HardLevelOffset, ModelDepth);
        }
        IsCollected = true;
    }
}
