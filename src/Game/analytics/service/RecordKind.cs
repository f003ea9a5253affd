namespace PosePatrol.Game;

/// What one line of the event log records.
internal enum RecordKind : byte
{
    Event,
    UserProperty,
    Token,
    Permission,
}
