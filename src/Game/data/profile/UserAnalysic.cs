/*
 * Holds the profile's play, win, streak, ad and spin counters, together with the A/B group, the
 * install source and the lucky wheel's gift flags. UserData derives from it, and
 * GameStatisticsManager moves the play, win and streak counters as the game state changes. Several
 * setters drop unwanted values silently, so a caller that must know the outcome has to read the
 * property back. The gift methods share one text field, which they parse on each call. Changes
 * stay in memory until the profile is next saved.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Analytics counters of the profile. The fields are private to the profile's callers (the save
/// file names them "UserAnalysic+..."); the properties apply the write guards.
public class UserAnalysic : UserBase
{
    private static readonly string[] Groups = { "A", "B", "C" };

    public bool[]? isGiftOpened = new bool[3];

    /// <summary>
    /// Assigning one of these fields directly skips the guard in its property, so a zero can be
    /// stored this way.
    /// </summary>
    internal int versionInstall;
    internal int versionCurrent;
    internal int session;
    internal long totalPlay;
    internal int totalWin;
    internal int winStreak;
    internal int loseStreak;
    internal long totalTimePlay;
    internal long totalAdInterstitial;
    internal long totalAdRewarded;
    internal string? abTesting;
    internal string? source;
    internal int totalSpinTime;
    internal int remainSpinTime;
    internal DateTime timeOnQuitSpinner = DateTime.MinValue;
    /// <summary>
    /// Three flags joined by underscores, such as "False_True_False"; null or empty means that no
    /// box is open.
    /// </summary>
    internal string? isGiftOpenedString = "";
    internal int currentTempSkinIndex = -1;
    internal int currentTempBooster = -1;
    internal int currentTempBrick = -1;

    public int VersionInstall { get => versionInstall; set => versionInstall = value; }

    public int VersionCurrent { get => versionCurrent; set => versionCurrent = value; }

    /// <summary>
    /// Zero and negative values are ignored: with 5 stored, assigning 0 leaves 5, so this setter
    /// can't reset the counter.
    /// </summary>
    public int Session { get => session; set { if (value > 0) session = value; } }

    public long TotalPlay { get => totalPlay; set { if (value > 0) totalPlay = value; } }

    public int TotalWin { get => totalWin; set { if (value > 0) totalWin = value; } }

    /// <summary>
    /// The streaks take any value because GameStatisticsManager sets them back to 0 when a run of
    /// wins or losses ends.
    /// </summary>
    public int WinStreak { get => winStreak; set => winStreak = value; }

    public int LoseStreak { get => loseStreak; set => loseStreak = value; }

    public long TotalTimePlay { get => totalTimePlay; set { if (value > 0) totalTimePlay = value; } }

    public long TotalAdInterstitial { get => totalAdInterstitial; set { if (value > 0) totalAdInterstitial = value; } }

    public long TotalAdRewarded { get => totalAdRewarded; set { if (value > 0) totalAdRewarded = value; } }

    /// The A/B group: drawn once on first read, never changed afterwards.
    public string ABTesting
    {
        get
        {
            // Reading can write: an empty group is drawn here and kept in the field, so the next
            // save carries it.
            if (string.IsNullOrEmpty(abTesting)) abTesting = Groups[GameRandom.Range(0, 3)];
            return abTesting;
        }
        set
        {
            // Accepted only while no group is set; after a first read has drawn one, assignments
            // do nothing.
            if (!string.IsNullOrEmpty(value) && string.IsNullOrEmpty(abTesting)) abTesting = value;
        }
    }

    public string? Source
    {
        get => source;
        // A known source can be replaced by another but not cleared, since null and empty are
        // ignored.
        set { if (!string.IsNullOrEmpty(value) && value != source) source = value; }
    }

    public int TotalSpinTime { get => totalSpinTime; set => totalSpinTime = value; }

    public int RemainSpinTime { get => remainSpinTime; set => remainSpinTime = value; }

    public DateTime TimeOnQuitSpinner { get => timeOnQuitSpinner; set => timeOnQuitSpinner = value; }

    public int CurrentTempSkinIndex { get => currentTempSkinIndex; set => currentTempSkinIndex = value; }

    public int CurrentTempBooster { get => currentTempBooster; set => currentTempBooster = value; }

    public int CurrentTempBrick { get => currentTempBrick; set => currentTempBrick = value; }

    /// Sends one analytics user property: the title in lower case, the value as text.
    public void SetUserProperty(string title, object value)
    {
        try
        {
            // The invariant culture keeps numbers and dates the same text on every machine.
            string text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            FirebaseManager.SetUser(title.ToLowerInvariant(), text);
        }
        catch (Exception e)
        {
            // Failures end here, so the UserData setters that call this still go on to raise their
            // change events.
            Log.Error("[Firebase] SetUserProperty " + title + ": " + e.Message);
        }
    }

    /// Whether gift box `index` (clamped to 0..2) of the lucky wheel track is open.
    public bool GetLuckyWheelOpenedGiftState(int index)
    {
        index = Math.Clamp(index, 0, 2);
        if (string.IsNullOrEmpty(isGiftOpenedString)) return false;
        string[] parts = isGiftOpenedString.Split('_');
        // A missing or unreadable piece counts as closed: "True" alone gives true for box 0 and
        // false for boxes 1 and 2.
        return index < parts.Length && bool.TryParse(parts[index], out bool open) && open;
    }

    /// Records whether gift box `index` (clamped to 0..2) is open.
    public void SetLuckyWheelOpenedGiftState(int index, bool value)
    {
        index = Math.Clamp(index, 0, 2);
        var flags = new bool[3];
        if (!string.IsNullOrEmpty(isGiftOpenedString))
        {
            string[] parts = isGiftOpenedString.Split('_');
            // Existing flags are carried over first, otherwise setting one box would close the
            // others.
            for (int i = 0; i < flags.Length && i < parts.Length; i++)
                flags[i] = bool.TryParse(parts[i], out bool open) && open;
        }
        flags[index] = value;
        // Always writes three pieces, which repairs short text: "True" with box 2 opened becomes
        // "True_False_True".
        isGiftOpenedString = string.Join("_", flags[0] ? "True" : "False", flags[1] ? "True" : "False", flags[2] ? "True" : "False");
    }
}
