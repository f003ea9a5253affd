/*
 * Holds plain data classes that take the place of the game's save classes when the binary
 * formatter writes or reads a save. Values arrive by reflection, so the warnings about unused and
 * unassigned fields are turned off. MirrorBinder recognises these types by their nesting in Mirror
 * and writes their bare names, so the nesting, the class names and the field names all matter to
 * the stored form.
 */
#pragma warning disable CS0169, CS0649, CS8618
namespace PosePatrol.Bench;

/// Classes with the names and field layout that a binary formatter sees in a save file; the
/// real formatter reads and writes these in the compatibility tests.
public static class Mirror
{
    /// <summary>
    /// BenchMirror converts by number and not by name: a source value of 9999 becomes All, whatever
    /// the source enum calls it.
    /// </summary>
    [Serializable]
    public enum UnlockType
    {
        None = 0,
        Gold = 1,
        Gem = 2,
        Ads = 3,
        All = 9999,
    }

    [Serializable]
    public class SaveData
    {
        public string name;
        public string id;
        public string idThumb;
        public int index;
        public string description;
        /// <summary>
        /// This initialiser and the next run only with a constructor. BenchMirror skips
        /// constructors, so a field it finds no source for holds None or 0 there, not Gem or 1.
        /// </summary>
        public UnlockType unlockType = UnlockType.Gem;
        public int unlockPrice = 1;
        public bool isUnlocked;
        public bool isSelected;
        public int count;
        public int countHit;
        public int unlockPay;
    }

    [Serializable]
    public class GameData
    {
        public UserData user;
        public List<SaveData> walls;
        public List<SaveData> windows;
        public List<SaveData> floors;
        public List<SaveData> ceillings;
        public List<SaveData> carpets;
        public List<SaveData> chairs;
        public List<SaveData> tables;
        public List<SaveData> lamps;
    }

    [Serializable]
    public class UserBase
    {
        public string id;
        public string email;
        public string name;
    }

    [Serializable]
    public class UserAnalysic : UserBase
    {
        public bool[] isGiftOpened;
        /// <summary>
        /// When a UserData is written, the formatter stores an inherited private field under its
        /// class name too, here UserAnalysic+versionInstall, so moving such a field to another
        /// class changes its stored name.
        /// </summary>
        private int versionInstall;
        private int versionCurrent;
        private int session;
        private long totalPlay;
        private int totalWin;
        private int winStreak;
        private int loseStreak;
        private long totalTimePlay;
        private long totalAdInterstitial;
        private long totalAdRewarded;
        private string abTesting;
        private string source;
        private int totalSpinTime;
        private int remainSpinTime;
        private DateTime timeOnQuitSpinner;
        private string isGiftOpenedString;
        private int currentTempSkinIndex;
        private int currentTempBooster;
        private int currentTempBrick;
    }

    [Serializable]
    public class UserData : UserAnalysic
    {
        public int level;
        public bool isShopTutShowed;
        public bool isPyramidTutShowed;
        public int pyramidLevel;
        public int selectedLevel;
        public int totalHint;
        public bool isTutShowed;
        public bool isHintTutShowed;
        public bool isSpecialLevel;
        public int selectedPyramid;
        public string lastTimeUpdate;
        public string fistTimeOpen;
        /// <summary>
        /// Private fields declared in the serialized class itself are stored under their bare name,
        /// unlike the inherited ones.
        /// </summary>
        private bool _isRemovedAds;
        private bool _isVip;
        private float _scaleCoin;
        private long _limitedDateTime;
        public double limitedPassTimeCountDown;
        private int coin;
        public int totalCoinEarn;
        public int totalCoinSpend;
        private int diamond;
        public int totalDiamondEarn;
        public int totalDiamondSpend;
        private int star;
        public int totalStarEarn;
        public int totalStarSpend;
        private int totalPurchased;
    }
}
