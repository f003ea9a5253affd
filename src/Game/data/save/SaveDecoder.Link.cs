/*
 * Turns the records read so far into the finished graph, from the fixups and elements that reading
 * left behind. Link resolves the fixups, then the item slots, then refuses unreferenced top-level
 * records, and only then builds the lists. Target does the lookups and counts them in Referenced,
 * which the later checks rely on. Link must run after ReadRecords and before Clear empties the
 * tables they share.
 */
namespace PosePatrol.Game;

// After the last record: every reference resolved and of its declared type, nothing stray at
// the top level, then the lists built at their size.
internal sealed partial class SaveDecoder
{
    private GameData Link(int rootId)
    {
        // _records is keyed by the absolute id, so a record with id -5 is found under 5; comparing
        // Id refuses it.
        if (!_records.TryGetValue(rootId, out int root) || _recs[root].Id != rootId || _recs[root].Shape != Shape.GameData)
            throw Bad($"the root object {rootId} is not a GameData record");
        for (int i = 0; i < _fixupCount; i++) Resolve(_fixups[i]);
        for (int i = 0; i < _recCount; i++)
            if (_recs[i].Shape == Shape.Items) ResolveElements(i);
        for (int i = 0; i < _recCount; i++)
        {
            // A list that nothing refers to has no owner stored in Value, so it must be refused
            // here, before BuildList unboxes that owner.
            if (i != root && _recs[i].TopLevel && _recs[i].Referenced == 0)
                throw Bad($"{_recs[i].Shape} record {_recs[i].Id} is not part of the save: nothing refers to it");
        }
        var data = (GameData)_recs[root].Value!;
        int budget = _end;
        for (int i = 0; i < _recCount; i++)
            if (_recs[i].Shape == Shape.List) BuildList(data, i, ref budget);
        return data;
    }

    private int Target(int id, Shape expected, string what)
    {
        if (!_records.TryGetValue(id, out int index) || _recs[index].Id != id)
            throw Bad($"{what} refers to object {id}, which the file does not hold");
        if (_recs[index].Shape != expected)
            throw Bad($"{what} refers to a {_recs[index].Shape} record ({id}), not {expected}");
        _recs[index].Referenced++;
        return index;
    }

    private void Resolve(Fixup f)
    {
        ref Rec owner = ref _recs[f.Owner];
        switch (f.Expected)
        {
            case Shape.UserData:
                ((GameData)owner.Value!).user = (UserData)_recs[Target(f.Id, Shape.UserData, "user")].Value!;
                break;
            case Shape.List:
                string name = SaveSchema.GameData[f.Member].Name;
                int list = Target(f.Id, Shape.List, name);
                if (_recs[list].Referenced > 1) throw Bad($"{name} is a list that another member of the save holds too");
                // The list itself is built later, so until then Value holds where it has to go:
                // the owner's index and the member number.
                _recs[list].Value = (f.Owner, f.Member);
                break;
            case Shape.Items:
                int items = Target(f.Id, Shape.Items, $"list {owner.Id}");
                // An array of length 0 may be shared, since empty lists in .NET point at one
                // common empty array.
                if (_recs[items].Referenced > 1 && _recs[items].Length > 0) throw Bad($"list {owner.Id} shares its item array with another list");
                owner.ItemsIndex = items;
                break;
            case Shape.Flags:
                ((UserData)owner.Value!).isGiftOpened = (bool[])_recs[Target(f.Id, Shape.Flags, "isGiftOpened")].Value!;
                break;
        }
    }

    private void ResolveElements(int array)
    {
        ref Rec rec = ref _recs[array];
        for (int e = rec.FirstElement; e < rec.FirstElement + rec.ElementCount; e++)
            _elements[e].Record = Target(_elements[e].Id, Shape.SaveData, $"slot {_elements[e].Slot} of item array {rec.Id}");
    }

    // A list is made at its size, and all lists together may not claim more items than the
    // file has bytes: null slots cost the file almost nothing, so their number is held to it.
    private void BuildList(GameData data, int index, ref int budget)
    {
        ref Rec rec = ref _recs[index];
        (int owner, int member) = ((int, int))rec.Value!;
        ref Rec items = ref _recs[rec.ItemsIndex];
        if (rec.Size > items.Length) throw Bad($"list {rec.Id} claims {rec.Size} items in {items.Length} slots");
        // Neither number is negative before this step, so it cannot overflow. In a file of 1000
        // bytes, lists of 600 and 500 items leave 400, then -100, and the save is refused.
        budget -= rec.Size;
        if (budget < 0) throw Bad("the lists claim more items than the file holds");
        var list = new List<SaveData>(rec.Size);
        for (int e = items.FirstElement; e < items.FirstElement + items.ElementCount; e++)
        {
            // ReadItems stored the elements in slot order, so gaps can be filled going forward:
            // size 5 with slots 1 and 3 filled gives null, item, null, item, null.
            Element element = _elements[e];
            if (element.Slot >= rec.Size) throw Bad($"list {rec.Id} holds an item after its last one ({element.Slot} of {rec.Size})");
            while (list.Count < element.Slot) list.Add(null!);
            list.Add((SaveData)_recs[element.Record].Value!);
        }
        while (list.Count < rec.Size) list.Add(null!);
        var root = (GameData)_recs[owner].Value!;
        if (!ReferenceEquals(root, data)) return;
        switch (member)
        {
            // The numbers are the member positions of ReadGameData's loop, where 0 is the user,
            // and must keep the order of SaveSchema.GameData.
            case 1: data.walls = list; break;
            case 2: data.windows = list; break;
            case 3: data.floors = list; break;
            case 4: data.ceillings = list; break;
            case 5: data.carpets = list; break;
            case 6: data.chairs = list; break;
            case 7: data.tables = list; break;
            case 8: data.lamps = list; break;
        }
    }
}
