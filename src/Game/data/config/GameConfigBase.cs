/*
 * Keeps the authored advertisement and revive numbers in internal fields, each behind a public
 * property that the serializer ignores. Values therefore arrive from JSON unchecked. Four getters
 * (`adShowFromLevel`, `reviceCountDown`, `reviceCountMax`, `reviceNoThankCountDown`) replace a
 * negative value when it is read and write the replacement back to the field. The other properties
 * pass their field through as it is.
 */
using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// General advertisement and revive tunables; a few reads repair out-of-range authored values.
public class GameConfigBase
{
    public int suggestUpdateVersion;
    /// <summary>
    /// The serializer skips non-public fields unless `JsonInclude` marks them, and the key in the
    /// file is the field name with its underscore.
    /// </summary>
    [JsonInclude] internal int _timePlayToShowAd = 15;
    [JsonInclude] internal int _timePlayToShowAdReduce = -5;
    [JsonInclude] internal float _timeToWaitOpenAd = 5.0f;
    [JsonInclude] internal int _timePlayToShowOpenAd = 5;
    [JsonInclude] internal int _adShowFromLevel = 1;
    [JsonInclude] internal bool _adInterOnComplete = true;
    [JsonInclude] internal int _reviceCountDown = 5;
    [JsonInclude] internal int _reviceCountMax = 3;
    [JsonInclude] internal int _reviceNoThankCountDown = 2;
    [JsonInclude] internal int _reviceFree = 1;
    [JsonInclude] internal GameState _reviceType = GameState.None;

    [JsonIgnore] public int timePlayToShowAd { get => _timePlayToShowAd; set => _timePlayToShowAd = value; }

    [JsonIgnore] public int timePlayToShowAdReduce { get => _timePlayToShowAdReduce; set => _timePlayToShowAdReduce = value; }

    [JsonIgnore] public float timeToWaitOpenAd { get => _timeToWaitOpenAd; set => _timeToWaitOpenAd = value; }

    [JsonIgnore] public int timePlayToShowOpenAd { get => _timePlayToShowOpenAd; set => _timePlayToShowOpenAd = value; }

    [JsonIgnore]
    public int adShowFromLevel
    {
        get
        {
            // Zero is kept: an authored -3 reads as 0, not as the default 1.
            if (_adShowFromLevel < 0) _adShowFromLevel = 0;
            return _adShowFromLevel;
        }
        set => _adShowFromLevel = value;
    }

    [JsonIgnore] public bool adInterOnComplete { get => _adInterOnComplete; set => _adInterOnComplete = value; }

    [JsonIgnore]
    public int reviceCountDown
    {
        get
        {
            // Unlike `reviceCountMax`, a negative value returns to the default 5 here, while an
            // authored 0 stays 0.
            if (_reviceCountDown < 0) _reviceCountDown = 5;
            return _reviceCountDown;
        }
        set => _reviceCountDown = value;
    }

    [JsonIgnore]
    public int reviceCountMax
    {
        get
        {
            // A negative maximum becomes 0, not the default 3.
            if (_reviceCountMax < 0) _reviceCountMax = 0;
            return _reviceCountMax;
        }
        set => _reviceCountMax = value;
    }

    [JsonIgnore]
    public int reviceNoThankCountDown
    {
        get
        {
            if (_reviceNoThankCountDown < 0) _reviceNoThankCountDown = 2;
            return _reviceNoThankCountDown;
        }
        set => _reviceNoThankCountDown = value;
    }

    [JsonIgnore] public int reviceFree { get => _reviceFree; set => _reviceFree = value; }

    [JsonIgnore] public GameState reviceType { get => _reviceType; set => _reviceType = value; }
}
