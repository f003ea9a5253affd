using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class CharacterPoseController
{
    protected override void Update()
    {
        if (Touch.IsPointerOverUi || !IsPlayingState(GameStateManager.CurrentState) || isCheckingGameComplete) return;
        DetectTouch();
    }

    /// Press and release handling of this frame: selection, tutorial end and taps.
    public void DetectTouch()
    {
        if (Touch.FingerCount == 0) return;
        var finger = Touch.Fingers[0];
        if (finger.IsOverGui || finger.StartedOverGui) return;
        float now = (float)Time.TimeSinceStart;
        if (finger.Pressed)
        {
            timeOnTap = now;
            _pressedOnMe = HitTest(finger.ScreenPosition);
            if (_pressedOnMe) PostSelected();
            EndTutorialIfWaiting();
        }
        if (finger.Released && IsTap(finger, now - timeOnTap) && HitTest(finger.ScreenPosition)) OnTap();
    }

    // A touch taps within offsetDetectTap. A mouse click is slower than a finger's tap, so on the
    // mouse a press and release over this character that hardly moved counts up to MouseTapSeconds.
    private bool IsTap(Finger finger, float held)
    {
        if (held <= offsetDetectTap) return true;
        return finger.Index == Finger.MouseIndex && _pressedOnMe && held <= MouseTapSeconds
               && finger.MaxTravel <= MouseTapMovePixels;
    }

    // The tutorial ends on the first press after its tap, or with the pass when that tap won the level.
    private void EndTutorialIfWaiting()
    {
        var user = DataManager.UserData;
        if (user == null || user.isTutShowed || tutCount < stepRequired) return;
        user.isTutShowed = true;
        this.PostEvent(EventID.OnTutorialDone);
    }

    /// Gameplay input is taken only while the level is being played.
    public static bool IsPlayingState(GameState state)
        => state is GameState.Play or GameState.Restart or GameState.RebornContinue;

    /// Whether the first character-layer collider near a screen point is this character.
    public bool HitTest(Vector2 screenPosition)
    {
        var camera = LevelManager.GameCam;
        var config = DataManager.GameConfig;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(screenPosition);
        float radius = config?.detectColliderRadius ?? 0.25f;
        var hit = Physics2D.OverlapCircle(world, radius, LayerMask.GetMask(CharacterLayer));
        return hit != null && hit.SceneObject.Name == SceneObject.Name;
    }

    // The drag components pick the character up only where a tap could select it.
    internal bool CanBePickedUp(Finger finger)
        => IsPlayingState(GameStateManager.CurrentState) && !isCheckingGameComplete && !finger.IsOverGui
           && HitTest(finger.ScreenPosition);

    private void OnTap()
    {
        var user = DataManager.UserData;
        if (user == null) return;
        if (user.level == 2 && !user.isHintTutShowed) return;
        if (user.isTutShowed)
        {
            PostSelected();
            ChangePose();
            return;
        }
        if (SceneObject.Name != LevelManager.TutData?.characterName) return;
        this.PostEvent(EventID.OnTutorialStep);
        PostSelected();
        ChangePose();
        tutCount++;
    }

    private void PostSelected() => this.PostEvent(EventID.OnSelectCharacter, Boxed.Int(data?.index ?? id));
}
