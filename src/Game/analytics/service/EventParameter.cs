namespace PosePatrol.Game;

/// One typed parameter of a recorded event.
internal struct EventParameter
{
    public string Key;
    public EventValueType Type;
    public long Integer;
    public double Real;
    public string? Text;
}
