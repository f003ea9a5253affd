namespace PosePatrol.Game;

/// Follows the eight decor categories for one view of the room: each category's change (and its
/// current item, on demand) goes to that category's slot setter. The handlers are made once, so
/// enabling and disabling subscribes and removes exactly the same pairs.
public sealed class DecorFollower
{
    private readonly Action<DecorItem?> _wall, _windows, _floor, _ceilling, _carpet, _chairs, _table, _lamp;
    private readonly Action<SkinData, List<SkinData>> _onWall;
    private readonly Action<WindowsData, List<WindowsData>> _onWindows;
    private readonly Action<FloorData, List<FloorData>> _onFloor;
    private readonly Action<CeillingData, List<CeillingData>> _onCeilling;
    private readonly Action<CarpetData, List<CarpetData>> _onCarpet;
    private readonly Action<ChairData, List<ChairData>> _onChairs;
    private readonly Action<TableData, List<TableData>> _onTable;
    private readonly Action<LampData, List<LampData>> _onLamp;

    public DecorFollower(Action<DecorItem?> wall, Action<DecorItem?> windows, Action<DecorItem?> floor,
        Action<DecorItem?> ceilling, Action<DecorItem?> carpet, Action<DecorItem?> chairs,
        Action<DecorItem?> table, Action<DecorItem?> lamp)
    {
        (_wall, _windows, _floor, _ceilling, _carpet, _chairs, _table, _lamp) = (wall, windows, floor, ceilling, carpet, chairs, table, lamp);
        _onWall = (item, _) => wall(item);
        _onWindows = (item, _) => windows(item);
        _onFloor = (item, _) => floor(item);
        _onCeilling = (item, _) => ceilling(item);
        _onCarpet = (item, _) => carpet(item);
        _onChairs = (item, _) => chairs(item);
        _onTable = (item, _) => table(item);
        _onLamp = (item, _) => lamp(item);
    }

    /// Subscribes to the eight change notifications.
    public void Subscribe()
    {
        BaseAsset<SkinData>.OnChanged += _onWall;
        BaseAsset<WindowsData>.OnChanged += _onWindows;
        BaseAsset<FloorData>.OnChanged += _onFloor;
        BaseAsset<CeillingData>.OnChanged += _onCeilling;
        BaseAsset<CarpetData>.OnChanged += _onCarpet;
        BaseAsset<ChairData>.OnChanged += _onChairs;
        BaseAsset<TableData>.OnChanged += _onTable;
        BaseAsset<LampData>.OnChanged += _onLamp;
    }

    /// Removes the eight subscriptions.
    public void Unsubscribe()
    {
        BaseAsset<SkinData>.OnChanged -= _onWall;
        BaseAsset<WindowsData>.OnChanged -= _onWindows;
        BaseAsset<FloorData>.OnChanged -= _onFloor;
        BaseAsset<CeillingData>.OnChanged -= _onCeilling;
        BaseAsset<CarpetData>.OnChanged -= _onCarpet;
        BaseAsset<ChairData>.OnChanged -= _onChairs;
        BaseAsset<TableData>.OnChanged -= _onTable;
        BaseAsset<LampData>.OnChanged -= _onLamp;
    }

    /// Hands every slot its category's current item.
    public void ShowCurrent()
    {
        _wall(DataManager.CurrentSkin);
        _windows(DataManager.CurrentWindow);
        _floor(DataManager.CurrentFloor);
        _ceilling(DataManager.CurrentCeilling);
        _carpet(DataManager.CurrentCarpet);
        _chairs(DataManager.CurrentChair);
        _table(DataManager.CurrentTable);
        _lamp(DataManager.CurrentLamp);
    }
}
