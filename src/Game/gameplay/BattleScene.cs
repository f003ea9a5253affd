using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the pose-level content scene "3_Battle": the two play cameras, the level manager,
/// the officer and the input helpers. The level itself is made by the level manager on Ready.
public static class BattleScene
{
    /// Name of the content scene.
    public const string SceneName = "3_Battle";

    /// Officer art is drawn with its feet at the pivot: lifting the figure this far above the
    /// officer's own position keeps him off the bottom of the screen (feet at y = -3.5 while
    /// walking), and at home (x = 10) he waits just off the right edge.
    public const float OfficerFigureLift = 4.5f;

    /// Sorting order of the officer, above every piece of the play area.
    public const int OfficerOrder = 10;

    /// Colour the background camera clears to: what shows inside the photo frame.
    public static readonly Color Backdrop = new(0.93f, 0.9f, 0.84f, 1f);

    /// The officer's animations.
    public const string OfficerClips = "officer/officer.json";

    /// Registers the builder and what it wants loaded ahead; the boot calls it once.
    public static void Register()
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.RegisterWarmup(SceneName, Warmup);
    }

    // The officer's frames, the tutorial hand and the level about to be played: the build and the
    // level made on Ready then find them uploaded.
    private static IEnumerable<string> Warmup()
    {
        var paths = new List<string>(FrameClipSet.FramePaths(OfficerClips)) { TutorialHand.SpritePath };
        paths.AddRange(LevelSprites.OfLevelToPlay());
        return paths;
    }

    /// Fills the scene (also used directly by tests).
    public static void Build(Scene scene)
    {
        LayerMask.Register(CharacterPoseController.CharacterLayer);
        var bgCamera = MakeCamera("BgCamera", -1f, 0);
        bgCamera.BackgroundColor = Backdrop;
        var gameCamera = MakeCamera("InGameCamera", 0f, -1);
        gameCamera.SceneObject.Tag = Camera.MainCameraTag;

        var controller = new SceneObject("CameraController").AddComponent<InGameCameraController>();
        controller.gameCamera = gameCamera;
        controller.bgCamera = bgCamera;

        var manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        manager.ingameCamera = gameCamera;
        manager.handTut = TutorialHand.CreateTemplate();
        manager.tutorialData = FirstTutorial() ?? manager.tutorialData;

        MakeOfficer();
        new SceneObject("InputManager").AddComponent<InputManager>();
        new SceneObject("EffectManager").AddComponent<EffectManager>();
    }

    private static Camera MakeCamera(string name, float depth, int cullingMask)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = InGameCameraController.RestPosition;
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        camera.OrthographicSize = InGameCameraController.SizeForWidth(8f, camera.PixelWidth, camera.PixelHeight);
        return camera;
    }

    /// Makes the officer at home with his figure and (hidden) border.
    public static PoliceCharacter MakeOfficer()
    {
        var root = new SceneObject("PoliceCharacter", false);
        var figure = new SceneObject("Skeleton", false);
        figure.Transform.SetParent(root.Transform, false);
        figure.Transform.LocalPosition = new Vector3(0f, OfficerFigureLift, 0f);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = OfficerOrder;
        var animator = figure.AddComponent<FrameAnimator>();
        animator.Clips = FrameClipSet.Load(OfficerClips, Sprite.Load);
        figure.SetActive(true);
        var boder = new SceneObject("Boder", false);
        boder.Transform.SetParent(root.Transform, false);
        var police = root.AddComponent<PoliceCharacter>();
        police.skeleton = animator;
        police.boder = boder;
        root.Transform.Position = PoliceCharacter.HomePosition;
        root.SetActive(true);
        return police;
    }

    // The scene's tutorial positions come from the first level file that has them.
    private static LevelManager.TutorialData? FirstTutorial()
    {
        var levels = DataManager.LevelAsset?.allLevels;
        if (levels == null) return null;
        for (int i = 0; i < levels.Count; i++)
        {
            string? path = levels[i].levelPrefab;
            if (path == null) continue;
            var t = ContentLoader.LoadPoseLevel(Application.ContentPath, path).tutorialData;
            if (t == null) continue;
            return new LevelManager.TutorialData
            {
                tapPos = new Vector3(t.tapPos, 0f),
                rootDragPos = new Vector3(t.rootDragPos, 0f),
                targetDragPos = new Vector3(t.targetDragPos, 0f),
                characterName = t.characterName ?? "",
            };
        }
        return null;
    }
}
