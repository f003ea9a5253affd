using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A decor catalogue: the items of one category in catalogue order, the current (shown) item
/// and the live ownership state. The first item is the category's default.
public class BaseAsset<T> : IDecorCatalogue where T : DecorItem, new()
{
    /// Raised when the current item changes or a preview asks for it; one event per item type.
    public static event Action<T, List<T>>? OnChanged;

    public T? current;
    public List<T> list = new();

    /// Authoring: templates placed in the room, matched to items by name.
    public List<string> allPrefabs = new();

    /// Authoring: one thumbnail per item, in catalogue order.
    public string[] allThumbsTier1 = Array.Empty<string>();

    /// The item shown in the room; falls back to granting the first item when none is valid.
    public T? Current
    {
        get
        {
            if (current == null || string.IsNullOrEmpty(current.name)) current = LastOwnedSelected();
            if (current != null && !string.IsNullOrEmpty(current.name)) return current;
            current = list.Count > 0 ? list[0] : null;
            if (current != null)
            {
                current.isUnlocked = true;
                current.isSelected = true;
            }
            return current;
        }
        set
        {
            if (value == null) return;
            // The cache may not be filled yet (nothing read it since the load): compare with the
            // item the list has selected, and unflag every other selected item, or it wins again after a reload.
            var shown = current != null && !string.IsNullOrEmpty(current.name) ? current : LastOwnedSelected();
            if (ReferenceEquals(value, shown))
            {
                current = value;
                return;
            }
            if (current != null) current.isSelected = false;
            for (int i = 0; i < list.Count; i++)
                if (!ReferenceEquals(list[i], value)) list[i].isSelected = false;
            current = value;
            value.isSelected = true;
            OnChanged?.Invoke(value, unlockedList);
        }
    }

    // The read rule's first step: the last item that is both selected and owned.
    private T? LastOwnedSelected()
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].isSelected && list[i].isUnlocked) return list[i];
        return null;
    }

    /// Owned items with a non-negative record price, in catalogue order.
    public List<T> unlockedList
    {
        get
        {
            var result = new List<T>();
            foreach (T item in list)
                if (item.isUnlocked && item.unlockPrice >= 0) result.Add(item);
            return result;
        }
    }

    /// Fresh save records of every owned item and every item with payment progress.
    public List<SaveData> itemSaveList
    {
        get
        {
            var result = new List<SaveData>();
            foreach (T item in list)
            {
                if (!item.isUnlocked && item.unlockPay <= 0) continue;
                result.Add(new SaveData
                {
                    id = item.id,
                    isUnlocked = item.isUnlocked,
                    isSelected = item.isSelected,
                    count = item.count,
                    unlockPay = item.unlockPay,
                });
            }
            return result;
        }
    }

    /// Announces `data` as the shown item without changing anything.
    public void SetChanged(T data) => OnChanged?.Invoke(data, unlockedList);

    /// Applies a saved list: counters are copied, flags are only ever set, unknown ids skipped.
    public void ConvertToData(List<SaveData> saveData)
    {
        foreach (SaveData? saved in saveData)
        {
            if (saved?.id == null) continue;
            T? item = list.Find(i => string.Equals(i.id, saved.id, StringComparison.Ordinal));
            if (item == null) continue;
            item.count = saved.count;
            item.unlockPay = saved.unlockPay;
            if (saved.isUnlocked) item.isUnlocked = true;
            if (saved.isSelected) item.isSelected = true;
        }
    }

    /// Locked items whose record price is at most `price`.
    public List<T> GetNotUnlockedList(float price)
    {
        var result = new List<T>();
        foreach (T item in list)
            if (!item.isUnlocked && item.unlockPrice <= price) result.Add(item);
        return result;
    }

    /// Tool: unlocks everything, or locks everything when all are owned; the first stays owned.
    public void UnlockAll()
    {
        int owned = list.Count(i => i.isUnlocked);
        bool unlock = owned < list.Count;
        foreach (T item in list) item.isUnlocked = unlock;
        if (list.Count > 0) list[0].isUnlocked = true;
    }

    /// Tool: back to a fresh catalogue where only the first item is owned.
    public void ResetData()
    {
        for (int i = 0; i < list.Count; i++)
        {
            T item = list[i];
            item.count = 0;
            item.countHit = 0;
            item.unlockPay = 0;
            item.isSelected = false;
            item.isUnlocked = i == 0;
        }
        current = null;
    }

    /// Tool: numbers the items by position and makes the first the only owned and selected one.
    public void ResetStageAndIndex()
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].index = i;
            list[i].isUnlocked = i == 0;
            list[i].isSelected = i == 0;
        }
    }

    public void ClearLog()
    {
    }

    /// Tool: rebuilds `list` from the thumbnails, pricing them 100, 200, 300, ...
    public void ConfigAllCharacters()
    {
        list.Clear();
        int counter = 0;
        for (int i = 0; i < allThumbsTier1.Length; i++)
        {
            string spriteName = Path.GetFileNameWithoutExtension(allThumbsTier1[i]);
            list.Add(new T
            {
                name = spriteName,
                id = spriteName,
                unlockPay = 0,
                _unlockType = UnlockType.Gold,
                _unlockPrice = 100 * (i + 1),
                index = counter,
                isUnlocked = i == 0,
                isSelected = i == 0,
                main = allThumbsTier1[i],
                gameObject = allPrefabs.Find(p => p.Contains(spriteName, StringComparison.Ordinal)),
            });
            counter++;
        }
        foreach (string prefab in allPrefabs)
        {
            if (!list.Exists(item => prefab.Contains(item.name!, StringComparison.Ordinal)))
                Log.Info("'" + prefab + "' is not configable");
        }
    }

    /// Tool: grants coin items by play count.
    public void UpdateUnlockPrice()
    {
        UserData? user = DataManager.UserData;
        if (user == null) return;
        int plays = (int)user.TotalPlay;
        foreach (T item in list)
        {
            if (item._unlockType != UnlockType.Gold) continue;
            item.unlockPay = plays;
            item.isUnlocked = plays >= item._unlockPrice;
        }
    }

    /// Every item except the default one, owned or not.
    public List<T> GetNotUnlockedSkin() => list.GetRange(1, list.Count - 1);

    void IDecorCatalogue.CopyItemsFrom(IDecorCatalogue source)
    {
        var authored = (BaseAsset<T>)source;
        list.Clear();
        list.AddRange(authored.list);
        allPrefabs = authored.allPrefabs;
        allThumbsTier1 = authored.allThumbsTier1;
    }
}
