/*
 * Names the choices a level is described with (reward kinds, win streak reward kinds and scenes)
 * and wraps the scene choice in a small object that a level container holds.
 */
namespace Game;

public enum LevelRewardType
{
    Money = 0,
    Gold = 1,
}

public enum WinStreakRewardTypes
{
    /// <summary>
    /// Gold is 0 here but 1 in LevelRewardType, so a number stored for one enum must not be read as
    /// the other.
    /// </summary>
    Gold = 0,
    SlowMotion = 1,
    SilentBullet = 2,
    ExplosiveBullet = 3,
    DoubleDamageBullet = 4,
}

/// <summary>The level scenes; the values are stored in level templates and fixed.</summary>
public enum SceneType
{
    Scene01Daytime = 0,
    Scene01Night = 1,
    Scene01Sunset = 2,
    Scene01Rain = 3,
    Scene01EastDaytime = 4,
    Scene01EastNight = 5,
    Scene01EastSunset = 6,
    Scene01EastRain = 7,
    Scene02Daytime = 8,
    Scene02Night = 9,
    Scene02Sunset = 10,
    Scene02Rain = 11,
    Scene02EastDaytime = 12,
    Scene02EastNight = 13,
    Scene02EastSunset = 14,
    Scene02EastRain = 15,
    Scene03Daytime = 16,
    Scene03Night = 17,
    Scene03Sunset = 18,
    Scene03Rain = 19,
    SceneMilitary = 20,
    SceneMilitaryNight = 21,
    SceneMilitaryRain = 22,
    SceneHarbour = 23,
    SceneHarbourNight = 24,
    SceneHarbourRain = 25,
}

/// <summary>The scene of a level container.</summary>
public sealed class SceneConfig
{
    /// <summary>
    /// Left unset, this is 0, Scene01Daytime.
    /// </summary>
    public SceneType type;
}
