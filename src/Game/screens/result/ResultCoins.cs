namespace PosePatrol.Game;

/// Where the result screen's coins go.
internal static class ResultCoins
{
    /// Grants <paramref name="amount"/> coins to the player through the coin manager (the coin
    /// bar counts up to the new balance).
    public static void Add(int amount)
    {
        if (amount > 0) CoinManager.Add(amount, null, null);
    }
}
