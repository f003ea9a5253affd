using System.Globalization;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The one door for coins: every grant and purchase changes the balance here, coins fly from
/// where they were earned to the counter, and the counter counts up to the new balance (a
/// purchase makes it jump). Lives on the coin bar; its operations are static.
public sealed class CoinManager : Component
{
    /// Seconds the counter counts when there is no emitter.
    public const float CountSecondsWithoutParticles = 0.5f;

    /// Most coins that fly for one grant.
    public const int MaxParticles = 10;

    public static CoinManager? instance;

    /// The coin counter on screen.
    public Text? number;

    /// Flies the coins to the counter.
    public CoinParticles? particle;

    /// Where coins fly when the caller names no target (the coin counter).
    public Transform? defaultTarget;

    /// Shows and hides the coin bar (the flow's coin screen).
    public UIAnimation? screen;

    private readonly Action<GameData> _onLoaded;

    public CoinManager() => _onLoaded = OnDataLoaded;

    public static Text? Number => Alive(instance) ? instance!.number : null;

    public static CoinParticles? Particle => Alive(instance) ? instance!.particle : null;

    /// The player's balance (the profile's `totalCoin`); 0 before a profile is loaded.
    public static int totalCoin
    {
        get => DataManager.UserData?.totalCoin ?? 0;
        set { if (DataManager.UserData is { } user) user.totalCoin = value; }
    }

    /// Coins granted for one rewarded video.
    public static int CoinByAds => DataManager.GameConfig?.goldByAds ?? 150;

    /// Changes the balance by <paramref name="numb"/> (a purchase passes the negative price). A
    /// grant from a <paramref name="fromTrans"/> flies coins to <paramref name="toTrans"/> (or to the
    /// counter) while the counter counts; a purchase makes the counter jump.
    public static void Add(int numb, Transform? fromTrans = null, Transform? toTrans = null)
    {
        var user = DataManager.UserData;
        if (user == null)
        {
            Log.Warning("[CoinManager] no profile loaded; " + numb + " coins dropped");
            return;
        }
        int old = user.totalCoin;
        user.totalCoin = old + numb;
        int now = user.totalCoin;
        var counter = Number;
        if (counter == null) return;
        if (numb <= 0)
        {
            Jump(counter, now);
            return;
        }
        var emitter = Particle;
        if (fromTrans != null && emitter != null)
        {
            var target = toTrans ?? instance!.defaultTarget;
            emitter.Emit(ParticleCount(numb), CanvasPoint.Of(fromTrans), target != null ? CanvasPoint.Of(target) : Vector2.Zero);
        }
        float seconds = emitter != null ? emitter.startLifetime * 0.5f : CountSecondsWithoutParticles;
        counter.DOText(old, now, seconds, 0f, "{0}", null, null);
    }

    /// Coins that fly for a grant of <paramref name="numb"/>: one more than the grant, at most ten.
    public static int ParticleCount(int numb) => Math.Clamp(numb + 1, 0, MaxParticles);

    /// Shows a rewarded video and grants <see cref="CoinByAds"/> coins, flying from
    /// <paramref name="transform"/>, when it was watched; <paramref name="status"/> hears the outcome.
    public static void GetByAds(Transform? transform, string placement, Action<AdEvent>? status)
    {
        RewardAds.Video((result, _) =>
        {
            if (result == AdEvent.ShowSuccess)
            {
                Add(CoinByAds, transform, null);
                DataManager.Save(true);
            }
            RewardAds.Notice(result);
            status?.Invoke(result);
        }, placement, "coin");
    }

    /// "+" in a size of its own before the coins a video gives: "&lt;size=16&gt;+&lt;/size&gt;150".
    public static string CoinByAdsFormat(int fontSize)
        => "<size=" + fontSize.ToString(CultureInfo.InvariantCulture) + ">+</size>" + CoinByAds.ToString(CultureInfo.InvariantCulture);

    /// Button entry: coins for a video, flying from <paramref name="transform"/>.
    public void Ins_GetByAds(Transform? transform) => GetByAds(transform, Name, null);

    /// Button entry: a plain grant without a flight.
    public void Test(int numb) => Add(numb, null, null);

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        DataManager.OnLoaded += _onLoaded;
        if (DataManager.UserData is { } user && number != null) Jump(number, user.totalCoin);
    }

    protected override void OnDestroy()
    {
        DataManager.OnLoaded -= _onLoaded;
        if (instance == this) instance = null;
    }

    private void OnDataLoaded(GameData data)
    {
        if (number != null) Jump(number, data.user?.totalCoin ?? 0);
    }

    private static void Jump(Text counter, int value)
    {
        Tweens.Kill(TextExtend.EffectId(counter));
        counter.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
