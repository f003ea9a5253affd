namespace PosePatrol.Game;

/// The persistent part of one decor item; the save file holds these, the catalogues hold subclasses.
public class SaveData
{
    public string? name;
    public string? id;
    public string? idThumb;
    public int index;
    public string? description;
    public UnlockType unlockType = UnlockType.Gem;
    public int unlockPrice = 1;
    public bool isUnlocked;
    public bool isSelected;
    public int count;
    public int countHit;
    public int unlockPay;

    /// Whether the player could unlock this item right now (see `ItemExtend.IsCanUnlock`).
    public bool isCanUnlock => ItemExtend.IsCanUnlock(this);
}
