using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// The game tunables, authored in content/config.json; fields it leaves out keep these defaults.
public class GameConfig : GameConfigBase
{
    public bool adUseBackup;
    public bool adUseOpenBackup;
    public bool adUseNative;
    public bool adUseInPlay;
    public bool forceInterToReward;
    public bool forceRewardToInter;
    public bool forceInterEverywhere;
    public float timeToWaitOpenInter = 4.5f;
    public int isNeedInternet = 9999999;
    public float timePlayToShowAds = 30.0f;
    public float timePlayReduceToShowAds = 15.0f;
    public RebornType rebornType = RebornType.Continue;
    public RebornBy rebornBy = RebornBy.Ads;
    public int adRewardNotToInter = 1;
    public int adInterNotToReward = 1;
    public int adInterViewToReward = 5;
    public int coinRewardByRemoveAds = 800;
    public float removeAdsCost = 5.99f;
    public bool isAdsByPass;
    public float threeStar = 0.75f;
    public float twoStar = 0.9f;
    public int totalLevel = 100;
    public int promtRateAtWin = 5;
    public int unlockChestEachLevel = 25;
    public int buffHintReward = 1;
    public int buyCoinWithAdsCoolDownInSeconds = 300;
    public bool isTestRewarPopup;
    public int levelsToNextChallenge = 5;
    public int playChallengeCoinUse = 100;
    [JsonInclude] internal int _goldByAds = 150;
    public int startPerMatch = 5;
    public List<int> bankCoinStage = new() { 2000, 5000 };
    [JsonInclude] internal int _minLevelToShowInter = 1;
    public float rebornTimeAdding;
    public int buffPrice = 500;
    public int maxLevel = 100;
    public float warningTimePercent = 30.0f;
    public float detectColliderRadius = 0.25f;
    public int timeBonusByAds = 10;
    public int maxRebornTime = 1;

    /// The least seconds the splash stays up at start (the UI game manager's own setting,
    /// authored here with the other tunables).
    public float waitTimeForLoadAd = 1f;

    /// Where remote configuration is fetched from (http or https); empty: no remote values.
    public string remoteConfigUrl = "";

    /// Where event batches are posted (http or https); empty: events stay in the local log.
    public string analyticsUrl = "";

    /// Coins for a rewarded advertisement; an authored 0 or less falls back to 150.
    [JsonIgnore]
    public int goldByAds
    {
        get
        {
            if (_goldByAds <= 0) _goldByAds = 150;
            return _goldByAds;
        }
        set { if (value != _goldByAds) _goldByAds = value; }
    }

    [JsonIgnore] public int minLevelToShowInter { get => _minLevelToShowInter; set => _minLevelToShowInter = value; }

    [JsonIgnore] public List<int> BankCoinStage { get => bankCoinStage; set => bankCoinStage = value; }
}
