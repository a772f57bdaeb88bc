using System.Collections;
using System.Numerics;
using Engine;
using KorvessaGames.GameUtilities;
using KorvessaGames.IsmeretModule;
using KorvessaGames.Orlisk;
using KorvessaGames.QuenmarkCore.Widgets;
using KorvessaGames.VibrationModule;

namespace Game;

/// <summary>
/// The game's sounds and haptics: one music loop at a time, the button click, the player's music, sound
/// and haptics settings, and one operation per haptic cue. Every cue first cancels the vibration in progress.
/// </summary>
public sealed class AudioAndVibrationManager : SingletonBehaviour<AudioAndVibrationManager>, IButtonFeedback
{
    public const string MusicGroup = "Music";
    public const string SfxGroup = "SFX";

    /// <summary>The volume of a muted group, in decibels.</summary>
    public const float MutedVolume = -80f;

    private static readonly WaitForSeconds ShotPause = new(0.3f);
    private static readonly WaitForSeconds EnemyDeadPause = new(0.1f);

    public UIVibrationSequence[] levelRewardsAnimationVibrationSequence = [];
    public string mainMenuMusic = "";
    public string storyMusic = "";
    public string specialOpsMusic = "";
    public string buttonClickSfx = "";

    private Action? m_stopMusicAction;

    private static AudioMixerGroupVolumePreset? _musicMixerGroup => Ismeret.FindAudioMixerGroupVolumePreset(MusicGroup);

    private static AudioMixerGroupVolumePreset? _sfxMixerGroup => Ismeret.FindAudioMixerGroupVolumePreset(SfxGroup);

    public void PlayMainMenuMusic() => PlayMusic(mainMenuMusic);

    /// <summary>The story music in Story mode, the Special Ops music in every other mode.</summary>
    public void PlayGameMusic() => PlayMusic(PlayerData.LevelMode == LevelType.StoryMode ? storyMusic : specialOpsMusic);

    public void PlayButtonClick() => Ismeret.PlaySingleAudio(buttonClickSfx, null);

    /// <summary>Music on restores the group's maximum volume, not the one it had; off mutes it. Both are kept.</summary>
    public void ToggleGamePlayMusic() => ApplyGroupSetting(_musicMixerGroup, PlayerData.MusicEnabled);

    public void ToggleSound() => ApplyGroupSetting(_sfxMixerGroup, PlayerData.SoundFXEnabled);

    public void ToggleVibration() => Vibrator.Enabled = PlayerData.HapticsEnabled;

    public void QZButtonVibration() => Cue(static () => Vibrator.Vibrate(UIVibrationType.Selection));

    public void DryFiredVibration() => Cue(static () => Vibrator.Vibrate(UIVibrationType.Light));

    /// <summary>The shot's pattern; its pause follows the game's time scale, so slow motion stretches it.</summary>
    public IEnumerator WeaponShotVibrationSequence()
    {
        Vibrator.Cancel();
        Vibrator.Vibrate(0.3f, 1f, 0.1f);
        yield return ShotPause;
        Vibrator.Vibrate(0.2f, 0.7f, 0.2f);
    }

    public void WeaponShotVibration() => StartCoroutine(WeaponShotVibrationSequence());

    /// <summary>A short sharp buzz 0.1 s of game time after an enemy dies.</summary>
    public IEnumerator EnemyDeadVibration()
    {
        Vibrator.Cancel();
        yield return EnemyDeadPause;
        Vibrator.Vibrate(0.05f, 1f, 1f);
    }

    public void SlowMotionEnemyDeadVibration() => Cue(static () => Vibrator.Vibrate(UIVibrationPreset.Success));

    public void LevelRewardsAnimationVibration() => Cue(() => Vibrator.Vibrate(levelRewardsAnimationVibrationSequence));

    public void LevelFailVibration() => Cue(static () => Vibrator.Vibrate(UIVibrationPreset.Error));

    // Every game button clicks and buzzes through this manager.
    protected override void Awake()
    {
        base.Awake();
        ButtonFeedback.Current = this;
    }

    protected override void Start() => PlayMainMenuMusic();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ButtonFeedback.Current == this) ButtonFeedback.Current = null;
    }

    protected override void OnEnable()
    {
        LevelAnnouncements.EnemyKilled += OnEnemyKilled;
        LevelAnnouncements.StageEnding += OnStageEnding;
    }

    protected override void OnDisable()
    {
        LevelAnnouncements.EnemyKilled -= OnEnemyKilled;
        LevelAnnouncements.StageEnding -= OnStageEnding;
        StopAction.Run(ref m_stopMusicAction);
    }

    // The last enemy of the level buzzes as it falls; a lost stage buzzes as it ends, before its delay.
    private void OnEnemyKilled(EnemyKill kill)
    {
        if (kill.LastOfLevel) SlowMotionEnemyDeadVibration();
    }

    private void OnStageEnding(GameOverType reason)
    {
        if (reason != GameOverType.Win) LevelFailVibration();
    }

    // Sources are left alone while the application shuts down; unlike other singletons this one is not marked as shut down.
    protected override void OnApplicationQuit() => m_stopMusicAction = null;

    private void PlayMusic(string musicId)
    {
        StopAction.Run(ref m_stopMusicAction);
        Ismeret.PlayLoopedAudio(musicId, Vector3.Zero, Quaternion.Identity, transform, out m_stopMusicAction);
    }

    private static void ApplyGroupSetting(AudioMixerGroupVolumePreset? group, bool enabled)
    {
        if (group is null) return;
        if (enabled) group.SetVolume(group.MaxVolume, true);
        else group.SetVolumeLinear(0f, true);
    }

    private static void Cue(Action vibrate)
    {
        Vibrator.Cancel();
        vibrate();
    }
}
