namespace PosePatrol.Engine;

/// A started routine; yield it from another routine to wait for it, or pass it to StopCoroutine.
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine? routine) => Routine = routine;

    internal Routine? Routine { get; set; }

    /// True once the routine has run to its end or was stopped.
    public bool IsDone => Routine == null || Routine.Finished;
}
