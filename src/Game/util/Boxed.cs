namespace PosePatrol.Game;

/// Bus payloads of small numbers and flags, boxed once: a payload posted every tap makes no garbage.
public static class Boxed
{
    private static readonly object?[] Ints = new object?[1024];
    private static readonly object True = true, False = false;

    /// <paramref name="value"/> as an object, the same one each time for 0..1023.
    public static object Int(int value)
    {
        if ((uint)value >= (uint)Ints.Length) return value;
        return Ints[value] ??= value;
    }

    /// <paramref name="value"/> as an object, the same one each time.
    public static object Bool(bool value) => value ? True : False;
}
