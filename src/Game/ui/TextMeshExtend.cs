using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Moves of world-space texts.
public static class TextMeshExtend
{
    /// Sets the text and moves the object's world Y to <paramref name="yOffset"/>, then calls back.
    public static Tween? DoMoveY(this TextRenderer? textMesh, string text, float yOffset, float timeAnimation, Action? actionOnDone)
    {
        if (textMesh == null) return null;
        textMesh.Text = text ?? "";
        var tween = textMesh.Transform.MoveYTo(yOffset, timeAnimation);
        if (actionOnDone != null) tween.OnComplete(actionOnDone);
        return tween;
    }
}
