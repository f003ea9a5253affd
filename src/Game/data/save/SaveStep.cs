namespace PosePatrol.Game;

/// The steps of a durable save, in order.
internal enum SaveStep
{
    OpenTemp,
    WriteTemp,
    FlushTemp,
    Replace,
    SyncFolder,
}
