/*
 * Answers a hint request by choosing one misplaced character at random and fading a picture of its
 * required pose in and out of view at its slot. CheckAndShowHint refills the two candidate lists,
 * draws a config from them, marks the matching character and spawns the marker from the pool. The
 * marker is shared through hintRdr and isAnimatingHint with OnCharaterSelected, which removes it
 * at the next touch.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class Level
{
    /// Object name of a hint marker.
    public const string HintObjectName = "Hint Object";

    /// The notice shown when no character can be hinted.
    public const string NoHintText = "No hint availble";

    private readonly List<CharacterPoseController> _hintCandidates = new();
    /// <summary>
    /// Can be shorter than _hintCandidates, since a candidate without a config adds nothing here;
    /// match the two by character index, not by position.
    /// </summary>
    private readonly List<LevelConfig> _hintConfigs = new();
    private Action? _recycleHint;

    /// The HUD's hint request (already paid for).
    public void CheckHint(object? param) => CheckAndShowHint(false);

    /// Picks one character that is off its slot in a wrong pose and not hinted before, and
    /// shows its required pose blinking at its slot.
    public void CheckAndShowHint(bool isTut)
    {
        CollectHintCandidates();
        if (_hintCandidates.Count == 0)
        {
            PoseLevelServices.ShowNotice(NoHintText);
            return;
        }
        var chosen = _hintConfigs[GameRandom.Range(0, _hintConfigs.Count)];
        for (int i = 0; i < _hintCandidates.Count; i++)
        {
            var candidate = _hintCandidates[i];
            if (candidate.data?.index != (int)chosen.character) continue;
            candidate.IsHinted();
            Log.Info("Hint in: " + candidate.Name);
        }
        ShowHintMarker(chosen);
        isAnimatingHint = true;
        this.PostEvent(EventID.OnHintStage, Boxed.Bool(true));
    }

    private void CollectHintCandidates()
    {
        _hintCandidates.Clear();
        _hintConfigs.Clear();
        for (int i = 0; i < characterPoseControllers.Count; i++)
        {
            var c = characterPoseControllers[i];
            var config = data.configs[i];
            // Measures where the character stands now, not the distance stored at its last
            // release. With a limit of 0.25, a wrong pose 0.2 from its slot gets no hint, and
            // neither does a right pose far away.
            float distance = Distance2D(c.Transform.Position, config.reftTf.Position);
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} == {1} =={2}", c.currentPoseIndex, (int)config.pose, distance));
            bool wrongPose = c.currentPoseIndex != (int)config.pose;
            if (wrongPose && distance > offsetDistanceCheck && !c.isHintedOnce) _hintCandidates.Add(c);
        }
        for (int i = 0; i < _hintCandidates.Count; i++)
        {
            var config = FindConfig(_hintCandidates[i].data?.index ?? -1);
            if (config != null) _hintConfigs.Add(config);
        }
    }

    private void ShowHintMarker(LevelConfig config)
    {
        if (hintTemplate == null) return;
        if (hintRdr != null)
        {
            // A second hint replaces the first marker rather than leaving it blinking forever.
            Tweens.Kill(LoopHintId);
            ObjectPool.Recycle(hintRdr.SceneObject);
        }
        var marker = ObjectPool.Spawn(hintTemplate, Transform);
        marker.Name = HintObjectName;
        marker.Transform.LocalScale = Vector3.One;
        var p = config.reftTf.Position;
        marker.Transform.Position = new Vector3(p.X, p.Y, 0f);
        var renderer = marker.GetComponent<SpriteRenderer>() ?? marker.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 1;
        renderer.Sprite = PoseSprite(FindCharacter((int)config.character), (int)config.pose);
        // Restores full opacity, because a pooled marker may come back partly faded from its last
        // use.
        renderer.Color = Color.White;
        hintRdr = renderer;
        // Each loop fades from opaque to clear in timeFadeHint (1 s) and restarts, so an untouched
        // marker recycles itself after about 999 s.
        renderer.FadeTo(0f, timeFadeHint).SetLoops(999, LoopType.Restart).SetId(LoopHintId)
            .OnComplete(_recycleHint ??= RecycleHintMarker);
    }

    private void RecycleHintMarker()
    {
        if (hintRdr != null) ObjectPool.Recycle(hintRdr.SceneObject);
        hintRdr = null;
    }

    internal static Sprite? PoseSprite(CharacterData? character, int pose)
    {
        // Pose is a zero-based index: with three poses, 3 or -1 gives null, so the marker gets no
        // picture.
        if (character == null || pose < 0 || pose >= character.poseDatas.Count) return null;
        string? path = character.poseDatas[pose].sprite;
        return path == null ? null : Sprite.Load(path);
    }
}
