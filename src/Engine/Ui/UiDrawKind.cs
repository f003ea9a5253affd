namespace PosePatrol.Engine;

/// What an entry of the UI draw list does.
internal enum UiDrawKind
{
    Graphic,
    PushClip,
    PopClip,
}
