namespace PosePatrol.Game;

/// Where the result screen's coins go.
internal static class ResultCoins
{
    /// Grants <paramref name="amount"/> coins to the player.
    public static void Add(int amount)
    {
        var user = DataManager.UserData;
        if (user != null && amount > 0) user.totalCoin += amount;
    }
}
