/*
 * Builds the splash as one tree of sprites, texts and particle emitters, all made in code. Build
 * sets SplashBuilder.Root, and Fill then runs the Add methods, whose parentless objects land under
 * that root. What covers what is set by the sorting order given to each piece, from -100 for the
 * sky to 40 for confetti, not by the order of the calls. Movement is left to the SplashMotion,
 * PoseCycler and ConfettiTimer components attached along the way. MakeArtAhead helps only if
 * called before Build, which otherwise draws the pictures itself.
 */
using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.SplashBuilder;

namespace PosePatrol.Game;

/// The title card shown while the game starts: a sky, hills, a stage with three posing
/// characters and the officer, the name, a tagline, a loading line and some confetti.
public static class SplashScene
{
    private const float HalfHeight = 4.8f; // world units; 100 pixels per unit at 960 pixels high

    /// Camera depth of the splash: above every content scene's cameras until it is hidden.
    public const float CameraDepth = 100f;

    // Text heights in world units.
    private const float TitleSize = 0.84f, TaglineSize = 0.27f, LoadingSize = 0.26f, VersionSize = 0.17f;

    /// The text the splash draws, as (bold, pixel height) on a target <paramref name="renderHeight"/>
    /// pixels high: the desktop has their glyphs made while its window opens.
    public static IEnumerable<(bool Bold, float Pixels)> TextSizes(int renderHeight)
    {
        // The view is 9.6 units high, so a 960 pixel target gives 100 pixels per unit and an 84
        // pixel title; 1920 gives 168.
        float pixelsPerUnit = renderHeight / (2f * HalfHeight);
        // Each pair must match the size and bold flag that AddTitle and AddFooter pass to Text, or
        // the glyphs made early are not the ones drawn.
        yield return (true, TitleSize * pixelsPerUnit);
        yield return (false, TaglineSize * pixelsPerUnit);
        yield return (true, LoadingSize * pixelsPerUnit);
        yield return (false, VersionSize * pixelsPerUnit);
    }

    /// Starts making the splash's pictures on a worker (before a window is there to upload them to).
    public static void MakeArtAhead() => SplashArt.MakeAhead();

    /// Builds the splash (shown) under one root object and returns its screen component.
    public static SplashScreen Build(GameHost host)
    {
        // The root starts inactive and is switched on only after Fill returns, so a half-built
        // splash is not shown.
        var root = new SceneObject("Splash", false);
        var splash = root.AddComponent<SplashScreen>();
        // The Add methods pass a null parent and rely on this static, so it must be set before
        // Fill runs.
        Root = root;
        try
        {
            Fill(host);
        }
        finally
        {
            // Cleared even when Fill throws; a root left here would adopt parentless objects made
            // later through SplashBuilder.
            Root = null;
        }
        root.SetActive(true);
        return splash;
    }

    private static void Fill(GameHost host)
    {
        // Takes the pictures made ahead, waiting for the worker if it is still busy, then uploads
        // them.
        var art = new SplashArt();
        // Half the visible width follows the target's aspect: 540 by 960 gives 4.8 * 540 / 960 =
        // 2.7 units.
        float halfWidth = HalfHeight * host.Render.Width / host.Render.Height;
        AddCamera();
        AddSky(art, halfWidth);
        AddGround(art, halfWidth);
        AddBadge(art);
        AddTitle();
        AddCast(art);
        AddFooter(art);
        AddConfetti(art, halfWidth);
    }

    private static void AddCamera()
    {
        var obj = Child(null, "Splash Camera", 0, 0);
        // Child places objects at z 0, so the camera is moved back to look at them.
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = Hex("#5C6BF2");
        camera.Depth = CameraDepth;
    }

    private static void AddSky(SplashArt art, float halfWidth)
    {
        var sky = Sprite(null, "Sky", art.Backdrop, 0, 0, halfWidth * 2f + 0.2f, Color.White, -100);
        var size = art.Backdrop.Size;
        // Sprite scales both axes alike from the width, so the scale is replaced here to stretch
        // the gradient over the whole view, 0.1 units past each edge.
        sky.Transform.LocalScale = new Vector3((halfWidth * 2f + 0.2f) / size.X, (HalfHeight * 2f + 0.2f) / size.Y, 1);
        Sprite(null, "Sun glow", art.Soft, 2.05f, 4.2f, 3.8f, new Color(1f, 0.93f, 0.62f, 0.75f), -92);
        Sprite(null, "Sun", art.Circle, 2.05f, 4.2f, 1.25f, Hex("#FFE38A"), -91);
        AddCloud(art, -1.6f, 3.9f, 1f, 0.12f, 0f, halfWidth);
        AddCloud(art, 1.2f, 1.05f, 0.75f, 0.08f, 3f, halfWidth);
        AddCloud(art, -2.4f, 0.3f, 0.6f, 0.1f, 6f, halfWidth);
    }

    private static void AddCloud(SplashArt art, float x, float y, float scale, float speed, float phase, float halfWidth)
    {
        var cloud = Child(null, "Cloud", x, y);
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1);
        var white = new Color(1f, 1f, 1f, 0.92f);
        Sprite(cloud, "Puff", art.Circle, -0.45f, 0f, 0.75f, white, -80);
        Sprite(cloud, "Puff", art.Circle, 0.05f, 0.18f, 0.95f, white, -80);
        Sprite(cloud, "Puff", art.Circle, 0.55f, 0.02f, 0.7f, white, -80);
        Sliced(cloud, "Base", art.Rounded, 0.05f, -0.18f, new Vector2(1.55f, 0.4f), white, -80);
        var motion = cloud.AddComponent<SplashMotion>();
        motion.DriftPerSecond = speed;
        // At scale 1 a cloud's farthest puff edge is 0.55 + 0.35 = 0.9 units from its centre, so
        // the 1.2 margin puts the whole cloud outside the view at this limit.
        motion.WrapHalfWidth = halfWidth + 1.2f;
        motion.BobHeight = 0.03f;
        motion.BobSpeed = 0.8f;
        motion.Phase = phase;
    }

    private static void AddGround(SplashArt art, float halfWidth)
    {
        // The hills are big circles centred below the view, whose bottom is at -4.8; only their
        // caps show, this one peaking near -6.2 + 4.8 = -1.4.
        Sprite(null, "Far hill", art.Circle, -1.8f, -6.2f, 9.6f, Hex("#9ADB8F"), -62);
        Sprite(null, "Near hill", art.Circle, 2.6f, -7.1f, 9.4f, Hex("#72C47A"), -60);
        // Oversized so its rounded ends and lower edge fall outside the view: it reaches 0.3 units
        // past each side and down to -5.25.
        Sliced(null, "Meadow", art.Rounded, 0, -4.55f, new Vector2(halfWidth * 2f + 0.6f, 1.4f), Hex("#5FB46C"), -55);
        Sliced(null, "Stage shadow", art.Rounded, 0.04f, -2.74f, new Vector2(4.7f, 0.42f), new Color(0.15f, 0.25f, 0.2f, 0.25f), -41);
        Sliced(null, "Stage", art.Rounded, 0, -2.66f, new Vector2(4.7f, 0.4f), Hex("#FFF3DC"), -40);
        // Slots sit at x -1.65, -0.55, 0.55 and 1.65; the first three must match the cast's X
        // values in AddCast.
        for (int i = 0; i < 4; i++)
            Sliced(null, "Slot", art.Rounded, -1.65f + i * 1.1f, -2.5f, new Vector2(0.7f, 0.09f), new Color(0.95f, 0.55f, 0.35f, 0.55f), -39);
    }

    private static void AddBadge(SplashArt art)
    {
        // Rays already cut to their disc: turning the picture turns them inside it.
        var burst = Sprite(null, "Sunburst", art.Sunburst, 0, 3.65f, art.Sunburst.Size.X, Color.White, -20);
        // The rays are a separate object from the badge, so their steady spin does not mix with
        // the badge's sway and bob.
        burst.SceneObject.AddComponent<SplashMotion>().SpinDegreesPerSecond = 12f;
        var badge = Child(null, "Badge", 0, 3.65f);
        var wobble = badge.AddComponent<SplashMotion>();
        wobble.SwayDegrees = 8f;
        wobble.BobSpeed = 1.6f;
        wobble.BobHeight = 0.05f;
        Sprite(badge, "Badge rim", art.Star, 0, -0.02f, 1.5f, Hex("#D9932B"), 10);
        Sprite(badge, "Badge", art.Star, 0, 0.02f, 1.3f, Hex("#FFD54F"), 11);
        Sprite(badge, "Badge core", art.Circle, 0, 0.02f, 0.42f, Hex("#FFF1B8"), 12);
    }

    private static void AddTitle()
    {
        Text("Title", "Pose Patrol", 0, 2.2f, TitleSize, true, Color.White, 30, 0.07f);
        Text("Tagline", "Strike a pose before the whistle!", 0, 1.5f, TaglineSize, false, Hex("#FFF8EE"), 30, 0.03f);
    }

    private static void AddCast(SplashArt art)
    {
        var cast = new (float X, string Shirt, string Skin, string Hair, int Pose)[]
        {
            (-1.65f, "#FF6FA3", "#FFD7B5", "#5A3825", 0),
            (-0.55f, "#37C6C0", "#C98B62", "#2B2B3A", 2),
            (0.55f, "#FFA53D", "#F2C29B", "#E7C15A", 4),
        };
        for (int i = 0; i < cast.Length; i++)
        {
            var c = cast[i];
            var figure = Figure(art, c.X, Hex(c.Shirt), Hex(c.Skin), Hex(c.Hair), false);
            var pose = figure.Root.AddComponent<PoseCycler>();
            pose.LeftArm = figure.LeftArm;
            pose.RightArm = figure.RightArm;
            pose.FirstPose = c.Pose;
            // Intervals of 0.9, 1.05 and 1.2 seconds, with different first poses, keep the three
            // from changing in step.
            pose.Interval = 0.9f + i * 0.15f;
        }
        var officer = Figure(art, 1.7f, Hex("#2F4FA8"), Hex("#F0C8A0"), Hex("#1E2B5C"), true);
        officer.Root.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1);
        // The officer has no PoseCycler, so these angles stay as set: left arm low, right arm
        // raised outward.
        officer.LeftArm.LocalEulerAngles = new Vector3(0, 0, -35f);
        officer.RightArm.LocalEulerAngles = new Vector3(0, 0, 140f);
        var idle = officer.Root.AddComponent<SplashMotion>();
        idle.BobHeight = 0.02f;
        idle.BobSpeed = 3f;
    }

    private readonly record struct FigureParts(SceneObject Root, Transform LeftArm, Transform RightArm);

    private static FigureParts Figure(SplashArt art, float x, Color shirt, Color skin, Color hair, bool officer)
    {
        // Figures stand at the stage's top edge, -2.66 + 0.2 = -2.46, and every part is placed
        // relative to the feet.
        var root = Child(null, officer ? "Officer" : "Character", x, -2.46f);
        var trousers = officer ? Hex("#1E2B5C") : new Color(0.26f, 0.23f, 0.38f);
        // The limb sprite's pivot is 0.88 of the way up, so y is the joint: this leg ends at 0.47
        // - 0.44 = 0.03, and its top is hidden behind the body.
        Sliced(root, "Leg", art.Limb, -0.1f, 0.47f, new Vector2(0.14f, 0.5f), trousers, 0);
        Sliced(root, "Leg", art.Limb, 0.1f, 0.47f, new Vector2(0.14f, 0.5f), trousers, 0);
        // Returned as transforms so the caller can turn the arms at the shoulder.
        var left = Sliced(root, "Arm", art.Limb, -0.27f, 0.98f, new Vector2(0.13f, 0.5f), skin, 1).Transform;
        var right = Sliced(root, "Arm", art.Limb, 0.27f, 0.98f, new Vector2(0.13f, 0.5f), skin, 1).Transform;
        Sliced(root, "Body", art.Rounded, 0, 0.74f, new Vector2(0.52f, 0.62f), shirt, 2);
        Sprite(root, "Head", art.Circle, 0, 1.3f, 0.46f, skin, 3);
        Sprite(root, "Eye", art.Circle, -0.08f, 1.32f, 0.06f, Hex("#2A2233"), 5);
        Sprite(root, "Eye", art.Circle, 0.08f, 1.32f, 0.06f, Hex("#2A2233"), 5);
        Sprite(root, "Cheek", art.Circle, -0.14f, 1.23f, 0.08f, new Color(1f, 0.45f, 0.5f, 0.45f), 4);
        Sprite(root, "Cheek", art.Circle, 0.14f, 1.23f, 0.08f, new Color(1f, 0.45f, 0.5f, 0.45f), 4);
        if (officer)
        {
            Sliced(root, "Cap", art.Rounded, 0, 1.5f, new Vector2(0.5f, 0.2f), hair, 6);
            Sliced(root, "Brim", art.Rounded, 0.06f, 1.41f, new Vector2(0.56f, 0.07f), Hex("#141C3D"), 7);
            Sprite(root, "Cap badge", art.Star, 0, 1.52f, 0.13f, Hex("#FFD54F"), 8);
            Sprite(root, "Chest badge", art.Star, -0.12f, 0.86f, 0.16f, Hex("#FFD54F"), 8);
        }
        else
        {
            // Drawn behind the head, so only the part rising above it shows: the hair tops out at
            // 1.62, the head at 1.53.
            Sprite(root, "Hair", art.Circle, 0, 1.42f, 0.4f, hair, 2);
        }
        return new FigureParts(root, left, right);
    }

    private static void AddFooter(SplashArt art)
    {
        // A status line, not a button: nothing on the splash takes a click.
        var line = Child(null, "Loading line", 0, -3.55f);
        line.AddComponent<SplashMotion>().Pulse = 0.02f;
        var label = Text("Loading", "Getting the patrol ready...", 0, -3.55f, LoadingSize, true, Color.White, 22, 0.03f);
        // Text always builds under the root, so the label is moved under the pulsing line
        // afterwards, keeping its world position; without this the pulse would scale an empty
        // object.
        label.Transform.SetParent(line.Transform, true);
        // A shadow of 0 makes Text skip the shadow object.
        Text("Version", "v" + Application.Version, 0, -4.55f, VersionSize, false, new Color(1f, 1f, 1f, 0.75f), 30, 0f);
    }

    private static void AddConfetti(SplashArt art, float halfWidth)
    {
        var colors = new[] { "#FF6FA3", "#FFD54F", "#4DD7C8", "#8F7CFF" };
        var emitters = new ParticleEmitter[colors.Length];
        // One emitter per colour, since start and end colour are set per emitter; the shapes
        // alternate between circle and rounded square.
        for (int i = 0; i < colors.Length; i++)
        {
            var e = Child(null, "Confetti", 0, 0).AddComponent<ParticleEmitter>();
            e.Sprite = i % 2 == 0 ? art.Circle : art.Rounded;
            e.StartColor = Hex(colors[i]);
            // Fades to the same colour at zero alpha, so pieces vanish without shifting hue.
            e.EndColor = Hex(colors[i]).WithAlpha(0f);
            e.Speed = new Vector2(1.8f, 3.6f);
            e.Spread = 80f;
            e.Gravity = new Vector2(0, -4.5f);
            e.Lifetime = new Vector2(1.1f, 1.9f);
            e.SizeOverLife = new Vector2(0.17f, 0.1f);
            e.SortingOrder = 40;
            emitters[i] = e;
        }
        var timer = Child(null, "Confetti timer", 0, 0).AddComponent<ConfettiTimer>();
        timer.Emitters = emitters;
        timer.Every = 1.2f;
        // Keeps 0.6 units clear of each side: with a half width of 2.7 the area runs from x -2.1
        // to 2.1, and from y -1.2 to -0.6.
        timer.Area = new Rect(-halfWidth + 0.6f, -1.2f, halfWidth * 2f - 1.2f, 0.6f);
    }
}
