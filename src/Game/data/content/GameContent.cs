namespace PosePatrol.Game;

/// The authored catalogues and tunables as loaded from the content folder; the data manager's
/// authored fields are set from it.
public sealed class GameContent
{
    public SkinsAsset skinsAsset = new();
    public WindowsAsset windowAsset = new();
    public FloorsAsset floorAsset = new();
    public CeillingAsset ceillingAsset = new();
    public CarpetsAsset carpetsAsset = new();
    public ChairsAsset chairsAsset = new();
    public TablesAsset tableAssets = new();
    public LampsAsset lampsAsset = new();
    public LevelAsset levelAsset = new();
    public PremiumStoryAsset premiumAsset = new();
    public CharacterSetting characterAsset = new();
    public ConfigAsset configAsset = new();
    public LuckySpinAsset luckySpinAsset = new();
    public RoomLayout roomLayout = new();
}
