/*
 * Restyles the level's scenery when the game enters GameOver, Complete or RebornContinue; other
 * states change nothing here. GameOver moves the cover, frame and mask to the photo spot and hides
 * the characters, while Complete shows the cover and frame with the characters left as they are.
 * RebornContinue undoes the GameOver layout from the stored root values and then reopens the
 * attempt for judging.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class Level
{
    private void OnStateChanged(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.GameOver: ShowGameOver(); break;
            case GameState.Complete: ShowComplete(); break;
            case GameState.RebornContinue: ShowReborn(); break;
        }
    }

    private void ShowGameOver()
    {
        if (bgSprRdr != null) bgSprRdr.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        if (coverSprRdr != null)
        {
            coverSprRdr.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            coverSprRdr.Transform.LocalPosition = new Vector3(2f, -5.5f, 0f);
            SetShown(coverSprRdr, true);
        }
        if (gameOverFrameBoder != null)
        {
            gameOverFrameBoder.DrawMode = SpriteDrawMode.Simple;
            gameOverFrameBoder.Transform.LocalScale = Vector3.One;
            SetShown(gameOverFrameBoder, true);
            // Same local position as the mask below, so the frame surrounds the window the mask
            // cuts; the cover sits half a unit lower.
            gameOverFrameBoder.Transform.LocalPosition = new Vector3(2f, -5f, 0f);
        }
        if (spriteMaskObj != null)
        {
            spriteMaskObj.Transform.LocalScale = Vector3.One;
            spriteMaskObj.Transform.LocalPosition = new Vector3(2f, -5f, 0f);
        }
        SetShown(levelBorderSprRdr, false);
        SetShown(redLineSpr, false);
        SetCharactersShown(false);
    }

    /// <summary>
    /// Positions are not touched here, so the frame, cover and mask appear wherever they already
    /// stand.
    /// </summary>
    private void ShowComplete()
    {
        if (bgSprRdr != null) bgSprRdr.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        if (gameOverFrameBoder != null)
        {
            gameOverFrameBoder.DrawMode = SpriteDrawMode.Sliced;
            SetShown(gameOverFrameBoder, true);
            gameOverFrameBoder.Transform.LocalScale = Vector3.One;
        }
        if (coverSprRdr != null)
        {
            coverSprRdr.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            SetShown(coverSprRdr, true);
        }
    }

    private void ShowReborn()
    {
        if (bgSprRdr != null) bgSprRdr.MaskInteraction = SpriteMaskInteraction.None;
        if (coverSprRdr != null)
        {
            SetShown(coverSprRdr, false);
            coverSprRdr.Transform.LocalPosition = Vector3.Zero;
        }
        if (gameOverFrameBoder != null)
        {
            gameOverFrameBoder.DrawMode = SpriteDrawMode.Sliced;
            SetShown(gameOverFrameBoder, false);
            gameOverFrameBoder.Transform.LocalScale = Vector3.One;
            // ShowGameOver overwrote this position and the mask's scale and position, so they come
            // back from the saved root values.
            gameOverFrameBoder.Transform.LocalPosition = _frameRootPosition;
        }
        if (spriteMaskObj != null)
        {
            spriteMaskObj.Transform.LocalScale = _maskRootScale;
            spriteMaskObj.Transform.LocalPosition = _maskRootPosition;
        }
        SetShown(levelBorderSprRdr, false);
        SetShown(redLineSpr, true);
        SetCharactersShown(true);
        // Without this, _outcomePosted would still be set from the failure: CheckGameComplete
        // would return early and releases would not be measured. It runs before the event, so
        // listeners already find the attempt open.
        OpenAttempt();
        // The payload is the bonus time, 10 when no game config is loaded.
        this.PostEvent(EventID.OnWatchAdsToContinue, DataManager.GameConfig?.timeBonusByAds ?? 10);
    }

    private void SetCharactersShown(bool shown)
    {
        for (int i = 0; i < characterPoseControllers.Count; i++) characterPoseControllers[i].SceneObject.SetActive(shown);
    }
}
