using KorvessaGames.Orlisk;
using KorvessaGames.Orlisk.Utilities;
using KorvessaGames.VibrationModule.Android;
using Newtonsoft.Json;

namespace KorvessaGames.VibrationModule;

/// <summary>The haptics module's configuration asset, with the Android platform's fallback tables.</summary>
public sealed class VibratorConfig : ModuleConfig
{
    public override bool Enabled { get; set; } = true;

    public override bool InternetRequired => false;

    /// <summary>The impact sequence that stands for each notification preset.</summary>
    public Dictionary<UIVibrationPreset, List<UIVibrationSequence>> AndroidUIVibrationPresetFallbacks = new()
    {
        [UIVibrationPreset.Success] = new() { new(UIVibrationType.Medium, 0f), new(UIVibrationType.Heavy, 0.15f) },
        [UIVibrationPreset.Warning] = new() { new(UIVibrationType.Heavy, 0f), new(UIVibrationType.Medium, 0.175f) },
        [UIVibrationPreset.Error] = new()
        {
            new(UIVibrationType.Medium, 0f), new(UIVibrationType.Medium, 0.125f),
            new(UIVibrationType.Heavy, 0.125f), new(UIVibrationType.Soft, 0.125f),
        },
    };

    /// <summary>The predefined effect that plays each impact type.</summary>
    public Dictionary<UIVibrationType, VibrationEffectConstants> AndroidVibrationEffectFallbacks = new()
    {
        [UIVibrationType.Soft] = VibrationEffectConstants.EFFECT_TICK,
        [UIVibrationType.Selection] = VibrationEffectConstants.EFFECT_TICK,
        [UIVibrationType.Light] = VibrationEffectConstants.EFFECT_TICK,
        [UIVibrationType.Medium] = VibrationEffectConstants.EFFECT_CLICK,
        [UIVibrationType.Rigid] = VibrationEffectConstants.EFFECT_HEAVY_CLICK,
        [UIVibrationType.Heavy] = VibrationEffectConstants.EFFECT_HEAVY_CLICK,
    };

    /// <summary>Transient taps pick a predefined effect by intensity even when the vibrator could vary its strength.</summary>
    public bool AndroidUsePredefinedVibrationEffectsOnTransient = true;

    public const float DefaultEffectClickMinIntensity = 0.33f;
    public const float DefaultEffectHeavyClickMinIntensity = 0.66f;
    public const long DefaultTransientVibrationDuration = 40;

    /// <summary>The longest tap made as a plain vibration, in milliseconds.</summary>
    private const long MaxTransientVibrationDuration = 10_000;

    public float EffectClickMinIntensity = DefaultEffectClickMinIntensity;

    public float EffectHeavyClickMinIntensity = DefaultEffectHeavyClickMinIntensity;

    /// <summary>The view haptic feedback that stands for each predefined effect below API level 29.</summary>
    public Dictionary<VibrationEffectConstants, HapticFeedbackConstants> AndroidHapticFeedbackFallbacks = new()
    {
        [VibrationEffectConstants.EFFECT_TICK] = HapticFeedbackConstants.LONG_PRESS,
        [VibrationEffectConstants.EFFECT_DOUBLE_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
        [VibrationEffectConstants.EFFECT_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
        [VibrationEffectConstants.EFFECT_HEAVY_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
    };

    /// <summary>Milliseconds of a tap made as a plain vibration.</summary>
    public long AndroidDefaultTransientVibrationDuration = DefaultTransientVibrationDuration;

    /// <summary>The intensities (lower, upper) that play EFFECT_TICK; every bound read here is an intensity, from 0 to 1.</summary>
    [JsonIgnore]
    public (float Lower, float Upper) EffectTick => (0f, ClickMinIntensity);

    [JsonIgnore]
    public (float Lower, float Upper) EffectClick => (ClickMinIntensity, HeavyClickMinIntensity);

    [JsonIgnore]
    public (float Lower, float Upper) EffectHeavyClick => (HeavyClickMinIntensity, 1f);

    /// <summary><see cref="AndroidDefaultTransientVibrationDuration"/>, kept to a tap's length.</summary>
    [JsonIgnore]
    public long TransientVibrationDuration => ConfigRange<VibratorConfig>.InRange(AndroidDefaultTransientVibrationDuration, 1L,
        MaxTransientVibrationDuration, DefaultTransientVibrationDuration, nameof(AndroidDefaultTransientVibrationDuration));

    private float ClickMinIntensity => ConfigRange<VibratorConfig>.InRange(EffectClickMinIntensity, 0f, 1f, DefaultEffectClickMinIntensity,
        nameof(EffectClickMinIntensity));

    private float HeavyClickMinIntensity => ConfigRange<VibratorConfig>.InRange(EffectHeavyClickMinIntensity, 0f, 1f, DefaultEffectHeavyClickMinIntensity,
        nameof(EffectHeavyClickMinIntensity));
}
