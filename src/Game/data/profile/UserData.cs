using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The player profile: level progress, tutorials seen, money and (through its bases) the
/// analytics counters. Callers write straight into it; it reaches the disk at the next save.
public class UserData : UserAnalysic
{
    /// Dates are stored as text in one fixed culture so that a save moves between machines.
    internal static readonly CultureInfo DateCulture = CultureInfo.InvariantCulture;
    internal static readonly DateTime UnknownDate = new(1999, 1, 1, 0, 0, 0);
    private const int CoinCeiling = 2_000_000_000;
    private static readonly long MaxLimitedAhead = TimeSpan.FromDays(30).Ticks;

    public int level;
    public bool isShopTutShowed;
    public bool isPyramidTutShowed;
    public int pyramidLevel = -1;
    public int selectedLevel = -1;
    public int totalHint = 1;
    public bool isTutShowed;
    public bool isHintTutShowed;
    public bool isSpecialLevel;
    public int selectedPyramid = -1;
    public string? lastTimeUpdate = FormatDate(UnknownDate);
    public string? fistTimeOpen;
    internal bool _isRemovedAds;
    internal bool _isVip;
    internal float _scaleCoin = 1.0f;
    internal long _limitedDateTime;
    public double limitedPassTimeCountDown;
    internal int coin;
    public int totalCoinEarn;
    public int totalCoinSpend;
    internal int diamond;
    public int totalDiamondEarn;
    public int totalDiamondSpend;
    internal int star;
    public int totalStarEarn;
    public int totalStarSpend;
    internal int totalPurchased;

    /// A fresh profile, created now.
    public UserData() => fistTimeOpen = FormatDate(Clock.Now);

    /// A profile whose every field the save reader is about to set.
    internal UserData(bool forReading)
    {
    }

    /// Money handler: the size of the change (always positive) and the new balance.
    public delegate void MoneyChanged(int change, int current);

    public static event Action<bool>? OnVIPChanged;
    public static event Action<bool>? OnRemovedAdsChanged;
    public static event MoneyChanged? OnCoinChanged;
    public static event MoneyChanged? OnDiamondChanged;
    public static event MoneyChanged? OnStarChanged;

    /// Time of the last save.
    public DateTime LastTimeUpdate
    {
        get => ParseDate(lastTimeUpdate);
        set => lastTimeUpdate = FormatDate(value);
    }

    /// Time the profile was created.
    public DateTime FistTimeOpen
    {
        get => ParseDate(fistTimeOpen);
        set => fistTimeOpen = FormatDate(value);
    }

    public bool isRemovedAds
    {
        get => _isRemovedAds;
        set
        {
            if (value == _isRemovedAds) return;
            _isRemovedAds = value;
            SetUserProperty("is_removed_ads", value);
            OnRemovedAdsChanged?.Invoke(value);
        }
    }

    public bool isVIP
    {
        get => _isVip;
        set
        {
            if (value == _isVip) return;
            _isVip = value;
            SetUserProperty("is_VIP", value);
            OnVIPChanged?.Invoke(value);
        }
    }

    /// Coin multiplier; a stored value outside [1, 2) (or not a number) reads as 1.
    public float scaleCoin
    {
        get
        {
            if (!(_scaleCoin >= 1.0f && _scaleCoin < 2.0f)) _scaleCoin = 1.0f;
            return _scaleCoin;
        }
        set
        {
            if (value != _scaleCoin) _scaleCoin = value;
        }
    }

    /// A point in time as ticks; one more than 30 days ahead is pulled back to a minute from now.
    public long limitedDateTime
    {
        get
        {
            long now = Clock.Now.Ticks;
            if (_limitedDateTime > now + MaxLimitedAhead) _limitedDateTime = now + TimeSpan.TicksPerMinute;
            return _limitedDateTime;
        }
        set
        {
            if (value <= 0 || value == _limitedDateTime) return;
            _limitedDateTime = value;
            SetUserProperty("Limited", value);
        }
    }

    public int totalCoin
    {
        get => coin;
        set
        {
            if (coin >= CoinCeiling)
            {
                // A balance this high can only come from a tampered save: reset it.
                UIToast.ShowError("Don't do that!");
                coin = 100;
                totalCoinEarn = 0;
                totalCoinSpend = 0;
                return;
            }
            if (value == coin) return;
            int change;
            if (value < coin)
            {
                change = coin - value;
                totalCoinSpend += change;
            }
            else
            {
                change = value - coin;
                totalCoinEarn += change;
            }
            coin = value;
            OnCoinChanged?.Invoke(change, value);
        }
    }

    public int totalDiamond
    {
        get => diamond;
        set
        {
            if (value == diamond) return;
            int change = ChangeTotals(diamond, value, ref totalDiamondEarn, ref totalDiamondSpend);
            diamond = value;
            OnDiamondChanged?.Invoke(change, value);
        }
    }

    public int totalStar
    {
        get => star;
        set
        {
            if (value == star) return;
            int change = ChangeTotals(star, value, ref totalStarEarn, ref totalStarSpend);
            star = value;
            OnStarChanged?.Invoke(change, value);
        }
    }

    public int TotalPurchased
    {
        get => totalPurchased;
        set { if (value > 0 && value != totalPurchased) totalPurchased = value; }
    }

    internal static string FormatDate(DateTime value) => value.ToString(DateCulture);

    /// Reads our own pattern first, then the pattern of the machine that may have written it.
    internal static DateTime ParseDate(string? text)
    {
        if (string.IsNullOrEmpty(text)) return UnknownDate;
        if (DateTime.TryParse(text, DateCulture, DateTimeStyles.None, out DateTime value)) return value;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)) return value;
        return UnknownDate;
    }

    private static int ChangeTotals(int current, int value, ref int earn, ref int spend)
    {
        int change = Math.Abs(value - current);
        if (value < current) spend += change;
        else earn += change;
        return change;
    }
}
