/*
 * Carries out a cell's buy and equip actions for the eight decor categories. The public methods
 * pair a category's asset with the cell's item and pass both to the generic Buy or Equip. Buy
 * either takes coins at once or shows a reward video that ends in OnVideo, and both paths meet in
 * Unlock, which marks the item owned, makes it current and saves.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UISkinChild
{
    public const string NotEnoughMoney = "Not enough money!";

    public void Ins_OnBuy() => Buy(DataManager.SkinsAsset, data);
    public void Ins_OnBuyWindows() => Buy(DataManager.WindowAsset, windowsData);
    public void Ins_OnBuyFloor() => Buy(DataManager.FloorAsset, floorData);
    public void Ins_OnBuyCeilling() => Buy(DataManager.CeillingAsset, ceillingData);
    public void Ins_OnBuyCarpet() => Buy(DataManager.CarpetsAsset, carpetData);
    public void Ins_OnBuyChair() => Buy(DataManager.ChairsAsset, chairData);
    public void Ins_OnBuyTable() => Buy(DataManager.TableAssets, tableData);
    public void Ins_OnBuyLamp() => Buy(DataManager.LampsAsset, lampData);

    public void Ins_OnEquipe() => Equip(DataManager.SkinsAsset, data);
    public void Ins_OnEquipeWindow() => Equip(DataManager.WindowAsset, windowsData);
    public void Ins_OnEquipeFloor() => Equip(DataManager.FloorAsset, floorData);
    public void Ins_OnEquipeCeilling() => Equip(DataManager.CeillingAsset, ceillingData);
    public void Ins_OnEquipeCarpet() => Equip(DataManager.CarpetsAsset, carpetData);
    public void Ins_OnEquipeChair() => Equip(DataManager.ChairsAsset, chairData);
    public void Ins_OnEquipeTable() => Equip(DataManager.TableAssets, tableData);
    public void Ins_OnEquipelamp() => Equip(DataManager.LampsAsset, lampData);

    // Coins or one watched video unlock the item and put it in the room at once.
    private void Buy<T>(BaseAsset<T>? asset, T? item) where T : DecorItem, new()
    {
        // An owned item stops here, so a repeated press is not charged again.
        if (asset == null || item == null || item.isUnlocked) return;
        var category = Category;
        switch (item._unlockType)
        {
            case UnlockType.Gold:
                // A balance equal to the price is enough: 100 coins buy an item costing 100 and
                // leave 0.
                if (CoinManager.totalCoin < item._unlockPrice)
                {
                    ToastSeam.Notice(NotEnoughMoney);
                    return;
                }
                CoinManager.Add(-item._unlockPrice, null, null);
                Unlock(asset, item);
                if (category.PurchaseInterstitial != null) AdsManager.ShowInterstitial(null, category.PurchaseInterstitial, "default", false);
                break;
            case UnlockType.Ads:
                // The callback captures the item pressed, so the reward goes to that item even if
                // the cell is refilled meanwhile.
                AdsManager.ShowVideoReward((result, _) => OnVideo(result, asset, item, category), category.UnlockPlacementFor(item.index), "default");
                break;
        }
    }

    private static void OnVideo<T>(AdEvent result, BaseAsset<T> asset, T item, DecorShopCategory category) where T : DecorItem, new()
    {
        if (result != AdEvent.ShowSuccess)
        {
            AdsManager.ShowNotice(result);
            return;
        }
        // The item may have become owned while the video ran, for instance through the grant for
        // wins; making it current again could undo a later choice.
        if (item.isUnlocked) return;
        Unlock(asset, item);
        if (category.InterstitialAfterVideo != null) AdsManager.ShowInterstitial(null, category.InterstitialAfterVideo, "default", false);
    }

    private static void Unlock<T>(BaseAsset<T> asset, T item) where T : DecorItem, new()
    {
        // Ownership comes before Current, so code reacting to the new current item finds it owned.
        // Saving last includes both changes.
        item.isUnlocked = true;
        asset.Current = item;
        DataManager.Save(true);
    }

    // Only an owned item can be put in the room (the button shows on owned items only).
    private static void Equip<T>(BaseAsset<T>? asset, T? item) where T : DecorItem, new()
    {
        // Checked here as well as by the button's visibility, because the public equip methods can
        // be called directly.
        if (asset == null || item == null || !item.isUnlocked) return;
        asset.Current = item;
        DataManager.Save(true);
    }
}
