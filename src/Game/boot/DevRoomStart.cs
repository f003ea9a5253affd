using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer start of the main-menu room: loads the profile, swaps "2_Idle" in and requests
/// Idle. It stands in for the loading flow's screen switching only.
public sealed class DevRoomStart : Component
{
    /// Set once the room scene is loaded and Idle (or InShop) was requested.
    public bool IsReady { get; private set; }

    protected override void Start() => StartCoroutine(Boot());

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
        IsReady = true;
    }

}
