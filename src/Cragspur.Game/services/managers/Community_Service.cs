/*
 * Connects the game to the native community panel and turns its messages into game changes. Init
 * creates an entity with a Receiver and gives the native side that entity's name and method, so
 * answers come back as JSON text. The Receiver parses each one and passes it to OnEvent, which
 * handles login, mutes or restores the sound as the panel opens and closes, or applies rewards.
 * Login happens separately in OnStarted, under the device's stored user id.
 */
using System.Globalization;

namespace Cragspur.Game;

/// <summary>
/// The community panel over the community service: login with this device, the panel, and the rewards its
/// operators grant. While the panel is up the sound is silenced without touching the stored settings, and it comes
/// back as it was. Rewards with a negative or non-finite value are skipped.
/// </summary>
public sealed class Community_Service : CommunityBase
{
    public const string UserIdKey = "CommunityUserId";
    public const string ObjectName = "CommunityService";

    /// <summary>
    /// The volumes to restore when the panel closes; they hold real settings only while _muted is
    /// true.
    /// </summary>
    private float _soundBefore = 1f;
    private float _musicBefore = 1f;
    private bool _muted;

    public static string LocalCommunityUserId
    {
        get => Preferences.GetString(UserIdKey, string.Empty);
        set
        {
            Preferences.SetString(UserIdKey, value);
            Preferences.Save();
        }
    }

    public override void Init()
    {
        var sdk = new Entity(ObjectName);
        sdk.KeepAcrossScenes();
        // Owner is set before the native init call, because a Receiver without an owner drops its
        // messages.
        sdk.AddComponent<Receiver>().Owner = this;
        var credentials = CommunitySettings.Load();
        VantuKelNative.Call(VantuKelNative.Community, "init", credentials.AppKey, credentials.AppSecret, ObjectName, nameof(Receiver.OnCommunityEvent));
    }

    protected override void OnStarted()
    {
        // Login asks only whether the SDK is enabled, not the wider IsEnabled, so it does not wait
        // for the live-ops switch or the end of the tutorial.
        if (!SdkEnabled() || VantuKelNative.Ask(false, VantuKelNative.Community, "isLogin"))
            return;
        // The device id is used once and then stored, so later starts log in with the same id even
        // if the device reports another.
        if (string.IsNullOrEmpty(LocalCommunityUserId))
            LocalCommunityUserId = VantuKelUtils.getDeviceId();
        VantuKelNative.Call(VantuKelNative.Community, "login", LocalCommunityUserId);
    }

    private static bool SdkEnabled() => VantuKelNative.Ask(false, VantuKelNative.Community, "isEnabled");

    public override bool IsEnabled() =>
        LiveOpsManager.CommunitySwitch && TutorialManager.IsFeatureUnlock(TutorialUnlockFeature.ForceGuideEnd, false) && SdkEnabled();

    public override void Show()
    {
        if (IsEnabled())
            VantuKelNative.Call(VantuKelNative.Community, "show");
    }

    internal void OnEvent(IDictionary<string, object?> message)
    {
        switch (VantuKelReply.Text(message, "event"))
        {
            case "login":
                // A login without an error but with no nickname means the profile is still blank,
                // so it is sent the user id.
                if (string.IsNullOrEmpty(VantuKelReply.Text(message, "error")) && string.IsNullOrEmpty(VantuKelReply.Text(message, "nickName")))
                    VantuKelNative.Call(VantuKelNative.Community, "updateProfile", LocalCommunityUserId, string.Empty, 0);
                break;
            case "appear":
                OnCommunityDidAppearEvent();
                break;
            case "disappear":
                OnCommunityDidDisAppearEvent();
                break;
            case "rewards":
                OnGetRewards(message.TryGetValue("items", out var items) ? items as IList : null);
                break;
            case "deeplink":
                Log.Info("Community deep link: " + VantuKelReply.Text(message, "message"));
                break;
        }
    }

    private void OnCommunityDidAppearEvent()
    {
        Log.Info("The community panel appeared.");
        // A repeated appear event is ignored, so the volumes kept from the first one stay in place
        // until the panel closes.
        if (_muted)
            return;
        (_soundBefore, _musicBefore) = P_GameManager.StoredVolumes;
        _muted = true;
        SoundManager.ApplyVolumesWithoutStoring(0f, 0f);
    }

    private void OnCommunityDidDisAppearEvent()
    {
        Log.Info("The community panel closed.");
        // A close without a matching appear must change nothing; otherwise the fields' initial 1
        // and 1 would be applied over the player's volumes.
        if (!_muted)
            return;
        _muted = false;
        SoundManager.ApplyVolumesWithoutStoring(_soundBefore, _musicBefore);
    }

    /// <summary>Applies each reward item in order, then asks for one save.</summary>
    public static void OnGetRewards(IList? items)
    {
        if (items is null || items.Count == 0)
            return;
        // Entries that are not JSON objects are passed over, and the remaining ones still count.
        foreach (var entry in items.OfType<IDictionary<string, object?>>())
        {
            string typeId = VantuKelReply.Text(entry, "typeId") ?? string.Empty;
            // NaN marks a value that is missing or is not a number, so the finite check below
            // rejects it along with infinities.
            double value = entry.TryGetValue("value", out var v) && double.TryParse(VantuKelUser.TextOf(v), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : double.NaN;
            Log.Info(">>> On Get Reward -> item: " + typeId + " " + VantuKelUser.TextOf(v));
            if (!double.IsFinite(value) || value < 0)
                continue;
            Apply(typeId, value);
        }
        // Runs once after the loop, even if each entry was skipped; a null or empty list returns
        // earlier and asks for no save.
        GameDataOwner.SaveAllDataRequest();
    }

    private static void Apply(string typeId, double value)
    {
        // Whole units for coins and gadgets: 3.9 gives 3, and 5000000000 is capped at 2147483647
        // instead of overflowing the cast.
        int count = (int)Math.Clamp(Math.Truncate(value), 0, int.MaxValue);
        // For unlocks the same number serves as an id. It is rebuilt from the parsed value, so
        // "012" and "12.0" both become "12".
        string id = value.ToString(CultureInfo.InvariantCulture);
        var data = GameDataOwner.CurrentGameData;
        const string gadgetPrefix = "key_addgadget_";
        switch (typeId)
        {
            case "key_addcoin":
                P_EconomyManager.instance?.AwardCredits(count);
                P_AnalyticsManager.TDGetCoin(count, GetCoinReason.CommunityRewards);
                break;
            case "key_unlock_helicopter":
                UICollectionScreen.UnlockEntry(CollectionTabPanelState.Helicopter, id);
                break;
            case "key_unlock_character":
                UICollectionScreen.UnlockEntry(CollectionTabPanelState.Human, id);
                break;
            case "key_unlock_level":
                data?.GetLevelData(id)?.CommunityUnlockLevel();
                break;
            case "key_unlock_zone":
                if (data?.GetZoneData(id) is { } zone)
                    zone.m_Status = ZoneStatus.Playable;
                break;
            case "key_unlock_char_gift":
                P_GameManager.CommunityUnlockPickup(id, true);
                break;
            default:
                // The gadget's enum name follows the prefix, with matching case. Enum.TryParse
                // also accepts plain numbers, so IsDefined is needed to refuse one that no member
                // has. Type ids that match nothing are ignored.
                if (typeId.StartsWith(gadgetPrefix, StringComparison.Ordinal) && Enum.TryParse<GadgetType>(typeId[gadgetPrefix.Length..], out var gadget)
                    && gadget != GadgetType.Unknown && Enum.IsDefined(gadget))
                    P_GadgetManager.AddGadgetCount(gadget, count);
                break;
        }
    }

    /// <summary>The community service's messages: login, the panel appearing and closing, rewards and deep links.</summary>
    public sealed class Receiver : Component
    {
        public Community_Service? Owner;

        public void OnCommunityEvent(string text)
        {
            // Text that fails to parse, or whose top level is not an object, is dropped without a
            // trace.
            if (Owner != null && VantuJSONObject.TryDeserialize(text, out var value, out _) && value is IDictionary<string, object?> message)
                Owner!.OnEvent(message);
        }
    }
}
