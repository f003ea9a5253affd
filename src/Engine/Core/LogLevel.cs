namespace PosePatrol.Engine;

/// Severity of a log line.
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
