using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One pyramid level of the level list; a later one is refused with a notice toast.
public sealed class SelectPyramidLevelButton : SelectLevelButton
{
    /// Number and look for the pyramid level at <paramref name="index"/>.
    public void InitPyramid(int index) => Show(index, DataManager.UserData?.pyramidLevel ?? -1);

    public override void OnClick()
    {
        var user = DataManager.UserData;
        if (user == null) return;
        if (levelIndex > user.pyramidLevel)
        {
            UIToast.ShowNotice(string.Format("Level {0} not unlocked yet", levelIndex + 1));
            return;
        }
        if (!CanStart) return;
        user.isSpecialLevel = true;
        user.selectedPyramid = levelIndex;
        EventDispatcher.instance?.PostEvent(EventID.OnSelectLevel, levelIndex);
        GameStateManager.LoadGame();
    }
}
