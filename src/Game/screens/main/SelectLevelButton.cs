using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// One pose level of the level list: replay a finished one, play the current one, a later one
/// is refused with an error toast.
public class SelectLevelButton : Component
{
    public int levelIndex;
    public Text? levelTextlevelText;
    public Image? btnImg;
    public Sprite? unlockedSprite, lockedSprite, currentSprite;
    public Button? button;

    protected override void Awake() => button?.OnClick.AddListener(OnClick);

    /// Number and look for the pose level at <paramref name="index"/>.
    public void Init(int index) => Show(index, DataManager.UserData?.level ?? 0);

    protected void Show(int index, int reached)
    {
        levelIndex = index;
        if (levelTextlevelText != null)
            levelTextlevelText.Value = index <= reached ? (index + 1).ToString(CultureInfo.InvariantCulture) : "";
        if (btnImg != null) btnImg.Sprite = index < reached ? unlockedSprite : index == reached ? currentSprite : lockedSprite;
    }

    // Level buttons do nothing while a level loads or anything else than the main menu is up.
    protected static bool CanStart => GameStateManager.CurrentState == GameState.Idle && !LoadGameContent.IsPreparing;

    public virtual void OnClick()
    {
        var user = DataManager.UserData;
        if (user == null) return;
        if (levelIndex > user.level)
        {
            UIToast.ShowError(string.Format("Level {0} not unlocked yet", levelIndex + 1));
            return;
        }
        if (!CanStart) return;
        if (levelIndex < user.level)
        {
            user.selectedLevel = levelIndex;
            EventDispatcher.instance?.PostEvent(EventID.OnSelectLevel, levelIndex);
        }
        else EventDispatcher.instance?.PostEvent(EventID.OnSelectLevel, null);
        GameStateManager.LoadGame();
    }
}
