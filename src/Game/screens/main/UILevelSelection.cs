using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The level list: a numbered button for every pose level and every pyramid level; finished
/// levels can be replayed, the current one played, later ones are refused.
public sealed class UILevelSelection : Component
{
    public UIAnimation? anim;
    public RectTransform? stagesRect, pyramidStagesRect;
    public Prefab? levelButtonPrefab, selectPyramidLevelButton;
    public readonly List<SelectLevelButton> selectLevelButtons = new();
    public readonly List<SelectPyramidLevelButton> selectPyramidLevelButtons = new();
    public Button? closeButton;
    public ScrollRect? scroll;
    public Text? pyramidHeading;

    private readonly BusListeners _bus;

    public UILevelSelection()
    {
        _bus = new BusListeners().On(EventID.OnSelectLevel, _ => Hide());
    }

    /// Whether the list is shown or on its way in.
    public bool IsShown => anim != null ? anim.Status is UIAnimStatus.IsShow or UIAnimStatus.IsAnimationShow : SceneObject.ActiveSelf;

    protected override void Awake() => closeButton?.OnClick.AddListener(Hide);

    protected override void OnEnable() => _bus.Register();

    protected override void OnDisable() => _bus.Remove();

    /// Fills both lists and shows the screen.
    public void Show()
    {
        FillData();
        FillPyramidLevel();
        LayoutLists();
        if (scroll != null) scroll.VerticalNormalizedPosition = 1f;
        if (anim != null) anim.Show();
        else SceneObject.SetActive(true);
    }

    /// Scrolls the list to the pyramid levels.
    public void ScrollToPyramids()
    {
        if (scroll != null) scroll.VerticalNormalizedPosition = 0f;
    }

    // The two grids one under the other, the heading between them; the content is as tall as both.
    private void LayoutLists()
    {
        const float heading = 140f;
        float pose = GridHeight(selectLevelButtons.Count);
        float pyramid = GridHeight(selectPyramidLevelButtons.Count);
        if (stagesRect != null) Place(stagesRect, 0f, pose);
        if (pyramidHeading != null) Place(RectTransform.Of(pyramidHeading.SceneObject), -pose - 20f, heading - 40f);
        if (pyramidStagesRect != null) Place(pyramidStagesRect, -pose - heading, pyramid);
        if (scroll?.Content != null) scroll.Content.SizeDelta = new System.Numerics.Vector2(scroll.Content.SizeDelta.X, pose + heading + pyramid + 40f);
    }

    private static float GridHeight(int count)
    {
        int rows = (count + UILevelSelectionBuilder.Columns - 1) / UILevelSelectionBuilder.Columns;
        return rows == 0 ? 0f : rows * (UILevelSelectionBuilder.Cell + UILevelSelectionBuilder.Gap);
    }

    private static void Place(RectTransform rt, float top, float height)
    {
        rt.AnchoredPosition = new System.Numerics.Vector2(0f, top);
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, height);
    }

    public void Hide()
    {
        if (anim != null) anim.Hide();
        else SceneObject.SetActive(false);
    }

    /// The pose-level buttons: made on the first fill, re-initialised afterwards.
    public void FillData()
    {
        if (selectLevelButtons.Count > 0)
        {
            for (int i = 0; i < selectLevelButtons.Count; i++) selectLevelButtons[i].Init(i);
            return;
        }
        if (levelButtonPrefab == null || stagesRect == null) return;
        ObjectPool.RecycleAll(levelButtonPrefab);
        int count = DataManager.LevelAsset?.allLevels.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            var button = ObjectPool.Spawn<SelectLevelButton>(levelButtonPrefab, stagesRect.Transform);
            button.SceneObject.SetActive(true);
            button.Init(i);
            selectLevelButtons.Add(button);
        }
    }

    /// The pyramid-level buttons, as <see cref="FillData"/>.
    public void FillPyramidLevel()
    {
        if (selectPyramidLevelButtons.Count > 0)
        {
            for (int i = 0; i < selectPyramidLevelButtons.Count; i++) selectPyramidLevelButtons[i].InitPyramid(i);
            return;
        }
        if (selectPyramidLevelButton == null || pyramidStagesRect == null) return;
        ObjectPool.RecycleAll(selectPyramidLevelButton);
        int count = DataManager.LevelAsset?.pyramidLevels.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            var button = ObjectPool.Spawn<SelectPyramidLevelButton>(selectPyramidLevelButton, pyramidStagesRect.Transform);
            button.SceneObject.SetActive(true);
            button.InitPyramid(i);
            selectPyramidLevelButtons.Add(button);
        }
    }

    /// Opens every pose level. Levels wrap, so a player already past the last one keeps their level.
    public void UnlockAllLevels()
    {
        var user = DataManager.UserData;
        if (user == null) return;
        int count = DataManager.LevelAsset?.allLevels.Count ?? 0;
        user.level = Math.Max(user.level, count - 1);
        for (int i = 0; i < selectLevelButtons.Count; i++) selectLevelButtons[i].Init(i);
        EventDispatcher.instance?.PostEvent(EventID.OnUnlockedAllLevel, null);
    }
}
