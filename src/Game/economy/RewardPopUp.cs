using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The modal popup that presents one reward (a wheel segment, a gift of the track or a random
/// gift) and grants it when claimed; coin rewards can be tripled by a video. Rewards posted
/// while one is on screen wait their turn, and each popup grants once.
public sealed partial class RewardPopUp : Component
{
    public const string X2Placement = "x2_lucky_coin";
    public const string ClaimSpinPlacement = "claim_lucky_spin_reward";

    /// Wheel coins above this also ask for the "Claim_Coin_{0}" interstitial.
    public const int BigCoinClaim = 200;

    /// Hints a `Hint` reward grants, whatever its amount says.
    public const int HintsPerReward = 3;

    /// Size of the reward's picture (canvas units); a gift of the track shows at its native size.
    public static readonly System.Numerics.Vector2 PictureSize = new(300f, 300f);

    /// Height of the claim below the x3 offer on the card (canvas units from its centre).
    public const float ClaimBelowOffer = -440f;

    public static RewardPopUp? instance;

    public UIAnimation? anim;
    public Image? rewardImg;
    public Text? rewardTxtValue;

    /// What the picture is, for rewards without a coin value (an item's name, the hints).
    public Text? rewardCaption;
    public SceneObject? freeClaimGroup;
    public Button? x2RewardBtn;
    public Button? claimRewardBtn;
    public LuckySpinReward? luckyReward;
    public GiftBoxReward? giftBox;
    public RandomGift? randomGift;
    public int luckyType;

    private readonly Queue<IRewardRecord> _waiting = new();
    private readonly Action<object?> _onShow;
    private IRewardRecord? _current;
    private bool _granted;
    private bool _videoPending;
    private bool _comeBack;

    public RewardPopUp() => _onShow = OnShow;

    /// The reward on screen (or waiting for its video), if any.
    public IRewardRecord? Current => _current;

    /// Rewards waiting for the popup to close.
    public int Waiting => _waiting.Count;

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
        EventDispatcher.instance?.RegisterListener(EventID.OnShowRewardPopup, _onShow);
    }

    protected override void OnDestroy()
    {
        EventDispatcher.instance?.RemoveListener(EventID.OnShowRewardPopup, _onShow);
        if (instance == this) instance = null;
    }

    /// Opens the popup with <paramref name="obj"/>, or queues it while another reward is up.
    public void OnShow(object? obj)
    {
        if (obj is not IRewardRecord reward)
        {
            Log.Warning("[RewardPopUp] nothing to show for " + (obj?.GetType().Name ?? "null"));
            return;
        }
        if (_current != null || _videoPending || (anim != null && anim.Status != UIAnimStatus.IsHide))
        {
            _waiting.Enqueue(reward);
            return;
        }
        Open(reward);
    }

    // Configured now, when it is asked to show, whatever the animation does with its callbacks.
    private void Open(IRewardRecord reward)
    {
        luckyReward = null;
        giftBox = null;
        _current = reward;
        _granted = false;
        _comeBack = false;
        Configure(reward);
        anim?.Show();
    }

    /// Sets up the picture, texts and buttons for <paramref name="obj"/>.
    public void Configure(object? obj)
    {
        freeClaimGroup?.SetActive(true);
        Action claim;
        switch (obj)
        {
            case LuckySpinReward segment:
                luckyReward = segment;
                luckyType = 1;
                claim = ClaimSpin;
                break;
            case GiftBoxReward gift:
                giftBox = gift;
                luckyType = 2;
                claim = HandleClaimGiftReward;
                break;
            case RandomGift random:
                randomGift = random;
                luckyType = 3;
                claim = HandleClaimRandomGift;
                break;
            default:
                return;
        }
        var reward = (IRewardRecord)obj;
        ShowPicture(reward, nativeSize: luckyType == 2);
        bool coins = reward.Kind == LuckyRewardsTypes.Coins;
        x2RewardBtn?.SceneObject.SetActive(coins);
        // Without the x3 offer the claim moves up into its place.
        if (freeClaimGroup != null && x2RewardBtn != null)
        {
            var claimRt = RectTransform.Of(freeClaimGroup);
            claimRt.AnchoredPosition = new System.Numerics.Vector2(claimRt.AnchoredPosition.X, coins ? ClaimBelowOffer : RectTransform.Of(x2RewardBtn.SceneObject).AnchoredPosition.Y);
        }
        if (rewardTxtValue != null)
        {
            rewardTxtValue.Value = reward.Amount.ToString(CultureInfo.InvariantCulture);
            rewardTxtValue.SceneObject.SetActive(coins);
        }
        if (rewardCaption != null) rewardCaption.Value = CaptionOf(reward);
        if (claimRewardBtn != null)
        {
            claimRewardBtn.OnClick.RemoveAllListeners();
            claimRewardBtn.OnClick.AddListener(claim);
        }
    }

    // The wheel's claim asks for an interstitial and, without waiting for it, grants.
    private void ClaimSpin()
    {
        if (_granted || _videoPending) return;
        RewardAds.InterstitialIgnored(ClaimSpinPlacement);
        HandleClaimSpinReward();
    }

    public void HandleClaimSpinReward()
    {
        if (luckyReward is not { } segment || !BeginGrant(segment)) return;
        this.PostEvent(EventID.OnClaimReward, segment);
        Grant(segment);
        if (segment.Kind == LuckyRewardsTypes.Coins && segment.Amount > BigCoinClaim)
            RewardAds.InterstitialIgnored(string.Format(CultureInfo.InvariantCulture, "Claim_Coin_{0}", segment.Amount));
        Close();
    }

    public void HandleClaimGiftReward()
    {
        if (giftBox is not { } gift || !BeginGrant(gift)) return;
        this.PostEvent(EventID.OnClaimGiftBox, gift);
        Grant(gift);
        Close();
    }

    public void HandleClaimRandomGift()
    {
        if (randomGift is not { } gift || !BeginGrant(gift)) return;
        this.PostEvent(EventID.OnClaimGiftBox, gift);
        Grant(gift);
        Close();
    }

    /// The close button: the popup goes, nothing is granted.
    public void Ins_BtnCloseClick()
    {
        if (_videoPending) return;
        Close();
    }

    // One grant per popup, and only for the reward on screen.
    private bool BeginGrant(IRewardRecord reward)
    {
        if (_granted || _videoPending || !ReferenceEquals(reward, _current)) return false;
        _granted = true;
        return true;
    }

    private void Close()
    {
        _current = null;
        anim?.Hide();
    }

    // Once the popup is fully hidden (never from inside its hide, which ends by switching the
    // object off): a reward whose video was not watched comes back, or the next one opens.
    protected override void Update()
    {
        if (_videoPending) return;
        if (anim != null && anim.Status != UIAnimStatus.IsHide) return;
        if (_comeBack && _current != null)
        {
            _comeBack = false;
            Configure(_current);
            anim?.Show();
        }
        else if (_current == null && _waiting.Count > 0) Open(_waiting.Dequeue());
    }
}
