using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class Level
{
    /// A character was touched: it is the one the next release measures; a blinking hint goes away.
    public void OnCharaterSelected(object? param)
    {
        currentCharacterIndex = param is int index ? index : -1;
        if (!isAnimatingHint) return;
        isAnimatingHint = false;
        this.PostEvent(EventID.OnHintStage, Boxed.Bool(false));
        Tweens.Kill(LoopHintId);
        if (hintRdr != null) ObjectPool.Recycle(hintRdr.SceneObject);
        hintRdr = null;
    }

    /// The officer asks for the verdict: counts the placed characters afresh.
    public void CheckGameComplete(object? param)
    {
        if (_outcomePosted) return;
        totalCharacterPlaced = CountPlaced();
        if (totalCharacterPlaced == characterPoseControllers.Count)
            PostPass();
        else
        {
            PostOutcome(EventID.OnFailLevel);
            FirebaseManager.LogLevelFalse(CurrentLevel, "level_false");
        }
    }

    // Time is up: a finger still down when the officer is called no longer counts.
    private void OnTimeUp(object? param) => _canPass = false;

    // A fresh attempt: the level start, or a revive with bonus time.
    private void OpenAttempt()
    {
        _canPass = true;
        _outcomePosted = false;
    }

    private void PostOutcome(EventID outcome)
    {
        _outcomePosted = true;
        _canPass = false;
        this.PostEvent(outcome);
    }

    /// Every character in its required pose and released within reach of its slot.
    public bool IsLevelComplete() => CountPlaced() == characterPoseControllers.Count;

    private int CountPlaced()
    {
        int placed = 0;
        for (int i = 0; i < characterPoseControllers.Count; i++)
            if (IsPlaced(i)) placed++;
        return placed;
    }

    /// Whether character i shows its required pose and was last released on its slot.
    public bool IsPlaced(int i)
        => characterPoseControllers[i].currentPoseIndex == listRightPoseIndex[i]
           && offsetDistancesList[i] <= offsetDistanceCheck;

    private void OnFingerUp(Finger finger) => _releasePending = true;

    private void HandleRelease()
    {
        if (currentCharacterIndex == -1) return;
        if (!_canPass)
        {
            currentCharacterIndex = -1;
            return;
        }
        var config = FindConfig(currentCharacterIndex);
        int slot = FindControllerSlot(currentCharacterIndex);
        if (config != null && slot >= 0)
            offsetDistancesList[slot] = Distance2D(config.reftTf.Position, characterPoseControllers[slot].Transform.Position);
        currentCharacterIndex = -1;
        if (IsLevelComplete()) PostPass();
    }

    // Analytics counts every win, the instant one at the last release as well as the judged one.
    private void PostPass()
    {
        PostOutcome(EventID.OnLevelPass);
        FirebaseManager.LogLevelEnd(CurrentLevel, "level_end");
    }

    private LevelConfig? FindConfig(int characterIndex)
    {
        for (int i = 0; i < data.configs.Count; i++)
            if ((int)data.configs[i].character == characterIndex) return data.configs[i];
        return null;
    }

    private int FindControllerSlot(int characterIndex)
    {
        for (int i = 0; i < characterPoseControllers.Count; i++)
            if (characterPoseControllers[i].data?.index == characterIndex) return i;
        return -1;
    }

    internal static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
