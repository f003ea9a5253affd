namespace PosePatrol.Game;

/// Hands an address that passed the allow-list to the system; throws when the system cannot.
public interface IUrlOpener
{
    /// Opens <paramref name="address"/> (an absolute http, https or mailto address).
    void Open(string address);
}
