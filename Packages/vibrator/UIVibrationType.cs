namespace KorvessaGames.VibrationModule;

/// <summary>Impact haptics, from the lightest to the strongest.</summary>
public enum UIVibrationType
{
    Soft = 0,
    Selection = 1,
    Light = 2,
    Medium = 3,
    Rigid = 4,
    Heavy = 5,
}

/// <summary>Notification haptics.</summary>
public enum UIVibrationPreset
{
    Warning = 0,
    Error = 1,
    Success = 2,
}

/// <summary>One step of a haptic pattern: wait <see cref="Delay"/> seconds after the previous step, then play <see cref="Type"/>.</summary>
[Serializable]
public struct UIVibrationSequence
{
    public UIVibrationType Type;
    public float Delay;

    public UIVibrationSequence(UIVibrationType type, float delay)
    {
        Type = type;
        Delay = delay;
    }
}
