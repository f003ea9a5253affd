using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UISkinChild
{
    /// Where the picture sits in the cell.
    public static readonly Vector2 PicturePosition = new(0f, 8f);

    public const string FreeText = "FREE";

    public void FillData(SkinData item) { data = item; Fill(item); }
    public void FillData(WindowsData item) { windowsData = item; Fill(item); }
    public void FillData(FloorData item) { floorData = item; Fill(item); }
    public void FillData(CeillingData item) { ceillingData = item; Fill(item); }
    public void FillData(CarpetData item) { carpetData = item; Fill(item); }
    public void FillData(ChairData item) { chairData = item; Fill(item); }
    public void FillData(TableData item) { tableData = item; Fill(item); }
    public void FillData(LampData item) { lampData = item; Fill(item); }

    /// Fills the cell from an item of any category (the item's type picks the field it goes in).
    public void FillData(DecorItem item)
    {
        switch (item)
        {
            case SkinData s: FillData(s); break;
            case WindowsData w: FillData(w); break;
            case FloorData f: FillData(f); break;
            case CeillingData c: FillData(c); break;
            case CarpetData c: FillData(c); break;
            case ChairData c: FillData(c); break;
            case TableData t: FillData(t); break;
            case LampData l: FillData(l); break;
        }
    }

    /// The item the cell shows, whatever its category.
    public DecorItem? Item => (DecorItem?)data ?? (DecorItem?)windowsData ?? (DecorItem?)floorData ?? (DecorItem?)ceillingData
        ?? (DecorItem?)carpetData ?? (DecorItem?)chairData ?? (DecorItem?)tableData ?? lampData;

    private void Fill(DecorItem item)
    {
        ShowPicture(item);
        if (txtName != null) txtName.Value = item.name ?? "";
        int wins = DataManager.UserData?.TotalWin ?? 0;
        // A coin item is also granted once the wins reach its price; only a real unlock is saved.
        if (item._unlockType == UnlockType.Gold && wins >= item._unlockPrice && !item.isUnlocked)
        {
            item.isUnlocked = true;
            item.isSelected = false;
            DataManager.Save(true);
        }
        bool selected = item.isSelected && item.isUnlocked;
        selectedObj?.SetActive(selected);
        if (backgrounMain != null) backgrounMain.Sprite = selected ? selectedSprite : nonSelectSprite;
        bool locked = !item.isUnlocked;
        lockObj?.SetActive(locked);
        if (btnGold != null) btnGold.SceneObject.SetActive(locked && item._unlockType == UnlockType.Gold);
        if (txtGold != null) txtGold.Value = item._unlockPrice.ToString(CultureInfo.InvariantCulture);
        if (btnAds != null) btnAds.SceneObject.SetActive(locked && item._unlockType == UnlockType.Ads);
        if (txtAds != null) txtAds.Value = FreeText;
        btnStar?.SetActive(false);
        if (txtStar != null) txtStar.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wins, item._unlockPrice);
        btnEquipe?.SceneObject.SetActive(item.isUnlocked && !item.isSelected);
    }

    // The item's picture at its native size scaled by the category's factor; the first item
    // (no decoration) shows the cell's own picture at a fixed size.
    private void ShowPicture(DecorItem item)
    {
        if (imgMain == null) return;
        var rt = imgMain.RectTransform;
        if (item.index != 0)
        {
            // A cell draws the room picture a few times smaller: its own small texture, not the room's.
            imgMain.Sprite = string.IsNullOrEmpty(item.main) ? null : Sprite.LoadSmall(item.main, Category.PictureScale);
            imgMain.SetNativeSize();
            rt.SizeDelta *= Category.PictureScale;
        }
        else
        {
            imgMain.Sprite = FirstPicture;
            rt.SizeDelta = noDecorIconSize;
        }
        rt.AnchoredPosition = PicturePosition;
    }
}
