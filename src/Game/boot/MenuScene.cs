using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A plain "2_Idle" for a build without the decorated room: a camera clearing to a warm wall
/// colour behind the main screen. The room's own scene, when registered, is used instead.
public static class MenuScene
{
    /// Name of the content scene.
    public const string SceneName = GameUIManager.IdleScene;

    /// Colour the camera clears to.
    public static readonly Color Wall = new(0.98f, 0.86f, 0.72f, 1f);

    /// Registers the plain scene unless a builder for "2_Idle" exists already.
    public static void RegisterIfMissing()
    {
        if (!SceneManager.IsRegistered(SceneName)) SceneManager.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var obj = new SceneObject("IdleCamera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Wall;
    }
}
