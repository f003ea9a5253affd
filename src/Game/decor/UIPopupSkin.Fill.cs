/*
 * Fills the shop's tabs with item cells through a coroutine, so the work is spread over frames.
 * Ins_FillData restarts the routine, FillRoutine takes the categories in turn, and FillTab spawns
 * or refills cells and reports the marked item through a callback. The cell lists outlive a fill,
 * and their counts decide whether the next one reuses or rebuilds a tab.
 */
using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class UIPopupSkin
{
    /// Starts filling the cells, one per frame, tab by tab; a fill still running stops first.
    public void Ins_FillData()
    {
        // Two fills running together would append to the same cell lists.
        StopCoroutine(_fill);
        _fill = StartCoroutine(FillRoutine());
    }

    private IEnumerator FillRoutine()
    {
        IsFilling = true;
        yield return FillTab(DataManager.SkinsAsset, stagesRect, uiSkinBtnPrefab, allSkins, w => currentSkinData = w, OnWallSelected);
        yield return FillTab(DataManager.WindowAsset, windowsStagesRect, uiWindowsBtnPrefab, allWindows, w => currentWindowsData = w);
        yield return FillTab(DataManager.FloorAsset, floorStagesRect, uiFloorBtnPrefab, allFloors, f => currentFloorData = f);
        yield return FillTab(DataManager.CeillingAsset, ceillingStagesRect, uiCeillingBtnPrefab, allCeillings, c => currentCeillingData = c);
        yield return FillTab(DataManager.CarpetsAsset, carpetStagesRect, uiCarpetBtnPrefab, allCarpets, c => currentCarpetData = c);
        yield return FillTab(DataManager.ChairsAsset, chaiStagesRect, uiChairBtnPrefab, allChairs, c => currentChairData = c);
        yield return FillTab(DataManager.TableAssets, tableStagesRect, uiTableBtnPrefab, allTables, t => currentTableData = t);
        yield return FillTab(DataManager.LampsAsset, lampStagesRect, uiLampBtnPrefab, allLamps, l => currentLamp = l);
        IsFilling = false;
    }

    // A tab that already has one cell per item is refilled in place; otherwise its cells go back
    // to the pool and it is built again.
    private static IEnumerator FillTab<T>(BaseAsset<T>? asset, RectTransform? container, Prefab? template, List<UISkinChild> cells,
        Action<T?> mark, Action<SkinData>? onWall = null) where T : DecorItem, new()
    {
        // A tab lacking its asset, container or template is skipped, and its current item field
        // keeps its old value.
        if (asset == null || container == null || template == null) yield break;
        T? marked = asset.Current;
        mark(marked);
        List<T> items = asset.list;
        // A fill stopped at 5 of 12 cells leaves unequal counts, so the next fill rebuilds that
        // tab.
        bool refill = cells.Count == items.Count;
        if (!refill)
        {
            cells.Clear();
            template.RecycleAll();
        }
        for (int i = 0; i < items.Count; i++)
        {
            T item = items[i];
            // Set before FillData, which reads the flag to choose the cell's look.
            item.isSelected = marked != null && string.Equals(item.id, marked.id, StringComparison.Ordinal);
            UISkinChild cell;
            if (refill) cell = cells[i];
            else
            {
                cell = template.Spawn<UISkinChild>(container.Transform);
                cells.Add(cell);
                if (onWall != null) cell.OnSelected = onWall;
            }
            cell.FillData(item);
            // Tested again after FillData, which clears the flag when it grants a coin item for
            // wins. The mark moves to the list's own instance, matched by id.
            if (item.isSelected) mark(item);
            yield return null;
        }
    }
}
