/*
 * Gathers the game's tables in one object, one field for each. The fields start as new instances,
 * so a table that has not been filled is still an object and not null. They are writable, so
 * replacing a table leaves references taken earlier pointing at the old one.
 */
namespace Cragspur.Game;

/// <summary>The game's configuration: every table, filled before anything reads one.</summary>
public sealed class GameConfig
{
    public TutorialConfig tutorialConfig = new();
    public MissionConfig missionConfig = new();
    public CollectionConfig collectionConfig = new();
    public MemberConfig memberConfig = new();
    public LevelConfig levelConfig = new();
    /// <summary>
    /// Separate from the gadget and helicopter lists; adding a row there does not add it here.
    /// </summary>
    public ItemConfig itemConfig = new();
    public ZoneConfig zoneConfig = new();
    public GadgetConfig gadgetConfig = new();
    public EndlessChestConfig endlessChestConfig = new();
    public RewardConfig rewardConfig = new();
    public HelicopterConfig helicopterConfig = new();
    public PlayerSkinConfig skinConfig = new();
    public NewsConfig newsConfig = new();
    public ModelConfig modelConfig = new();
    public TimerConfig timerConfig = new();
    public DialogConfig dialogConfig = new();
    public DialogActorConfig dialogActorConfig = new();
    public EventConfig eventConfig = new();
    public AssetBundleConfig assetBundleConfig = new();
    public TipsConfig tipsConfig = new();
    public ChestConfig chestConfig = new();
    public DailyLoginConfig DailyLoginConfig = new();
}
