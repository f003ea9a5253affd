using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The game's music and its fixed gameplay cues: streams the menu and gameplay tunes, switches
/// between them with the game state and plays the cues of poses, ticks, pass and fail.
public sealed class InGameSoundManager : Component
{
    /// Resource of the menu tune.
    public const string MenuBgmPath = "Bgm/11. Bgm Menu";

    /// Resource of the gameplay tune.
    public const string GamePlayBgmPath = "Bgm/01. Bgm Gameplay";

    private static readonly WaitForSeconds RemarkDelay = new(0.5f);

    public AudioSource? audioSource;
    public AudioSource? musicSource;
    public AudioClip? winClip, completeClip, policeWinClip, loseClip, policeLoseClip, changePoseClip, tiktakClip;
    public AudioClip? menuBgm, gamePlayBgm;
    public readonly float defaultBgmVolum = 0.5f;
    public readonly float timeFadeBgm = 0.5f;

    private int _loadVersion;
    private readonly BusListeners _bus;

    public InGameSoundManager()
    {
        _bus = new BusListeners()
            .On(EventID.OnChangePose, OnSelectCharacter)
            .On(EventID.TikTakEvent, TikTak)
            .On(EventID.OnLevelPass, OnLevelPass)
            .On(EventID.OnFailLevel, OnFaildLevel)
            .On(EventID.OnMusicChange, OnMusicChagne)
            .On(EventID.OnSoundChange, OnSoundChange);
    }

    protected override void OnEnable()
    {
        GameStateManager.OnStateChanged += OnGameStateChanged;
        _bus.Register();
        // The player's stored choice holds for every tune, not only the first one.
        if (musicSource != null) musicSource.Mute = PlayerPrefs.GetInt(SettingsSwitch.MusicKey) == 1;
        LoadMusic();
    }

    protected override void OnDisable()
    {
        _loadVersion++;
        GameStateManager.OnStateChanged -= OnGameStateChanged;
        _bus.Remove();
    }

    /// Plays a cue on the cue source, cutting the one before; silent while "BtnSound" is set.
    public void SetAndPlaySound(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Mute = PlayerPrefs.GetInt(SettingsSwitch.SoundKey) != 0;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    private void LoadMusic()
    {
        int version = ++_loadVersion;
        AudioClip.LoadResourceAsync(MenuBgmPath).Completed += request =>
        {
            if (version != _loadVersion) return;
            if (request.Clip == null)
            {
                Log.Error("Failed to load audio clip");
                return;
            }
            OnMenuLoaded(request.Clip);
            AudioClip.LoadResourceAsync(GamePlayBgmPath).Completed += r =>
            {
                if (version != _loadVersion) return;
                if (r.Clip == null) Log.Error("Failed to load audio clip");
                else gamePlayBgm = r.Clip;
            };
        };
    }

    private void OnMenuLoaded(AudioClip clip)
    {
        menuBgm = clip;
        if (musicSource == null) return;
        musicSource.Clip = clip;
        musicSource.Loop = true;
        if (PlayerPrefs.GetInt(SettingsSwitch.MusicKey) != 0) return;
        musicSource.Volume = 0f;
        musicSource.Play();
        FadeMusic(defaultBgmVolum);
    }

    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.Idle when last is GameState.Pause or GameState.RebornContinue or GameState.GameOver or GameState.Complete:
                SwitchMusic(menuBgm);
                break;
            case GameState.Play when last == GameState.Ready:
                SwitchMusic(gamePlayBgm);
                break;
            case GameState.GameOver:
                SetAndPlaySound(loseClip);
                break;
            case GameState.Complete:
                SetAndPlaySound(winClip);
                break;
        }
    }

    // The second fade is made later, so it writes last each frame and the new tune rises to full volume.
    private void SwitchMusic(AudioClip? clip)
    {
        if (musicSource == null) return;
        FadeMusic(0f);
        musicSource.Clip = clip;
        musicSource.Play();
        FadeMusic(defaultBgmVolum);
    }

    private void FadeMusic(float to)
    {
        var source = musicSource!;
        Tween.To(() => source.Volume, v => source.Volume = v, to, timeFadeBgm).SetTarget(source).SetUpdate(true);
    }

    private void OnSelectCharacter(object? _) => SetAndPlaySound(changePoseClip);

    private void TikTak(object? _) => SetAndPlaySound(tiktakClip);

    private void OnLevelPass(object? _)
    {
        SetAndPlaySound(completeClip);
        StartCoroutine(PlayRemark(policeWinClip));
    }

    private void OnFaildLevel(object? _) => StartCoroutine(PlayRemark(policeLoseClip));

    private void OnMusicChagne(object? value)
    {
        if (musicSource != null) musicSource.Mute = value is int v && v == 1;
    }

    private void OnSoundChange(object? value) { }

    // The officer's remark comes half a second after the verdict.
    private IEnumerator PlayRemark(AudioClip? clip)
    {
        yield return RemarkDelay;
        SetAndPlaySound(clip);
    }
}
