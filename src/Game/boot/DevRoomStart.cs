using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer start of the main-menu room: loads the profile, swaps "2_Idle" in and requests
/// Idle; asked for the shop, it then requests InShop, which opens the decor shop. It stands in for the loading flow's screen switching only.
public sealed class DevRoomStart : Component
{
    /// Open the decor shop once the room is up.
    public bool openShop;

    /// The base scene's shop.
    public UIPopupSkin? shop;

    /// Set once the room scene is loaded and Idle (or InShop) was requested.
    public bool IsReady { get; private set; }

    protected override void Start()
    {
        GameStateManager.OnStateChanged += OnGameStateChanged;
        StartCoroutine(Boot());
    }

    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnGameStateChanged;

    private IEnumerator Boot()
    {
        yield return DataManager.DoLoad();
        while (DataManager.UserData == null) yield return null;
        SoundManager.LoadAllSounds("");
        yield return AdsManager.DOInit();
        var load = SceneManager.LoadSceneAsync(IdleScene.SceneName);
        while (!load.IsDone) yield return null;
        var scene = SceneManager.GetSceneByName(IdleScene.SceneName);
        if (scene != null) SceneManager.SetActiveScene(scene);
        GameStateManager.Idle();
        if (openShop) GameStateManager.InShop();
        IsReady = true;
    }


    // The flow's shop step: InShop opens the popup.
    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.InShop) shop?.Show();
    }
}
