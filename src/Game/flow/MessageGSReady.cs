namespace PosePatrol.Game;

/// Payload of the Ready switch made by the level preparation; both fields stay 0.
public sealed class MessageGSReady
{
    public int stageIndex;
    public int enemyTotal;
}
