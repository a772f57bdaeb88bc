using Engine;

namespace KorvessaGames.Orlisk.Utilities;

/// <summary>
/// The configuration asset of type <typeparamref name="T"/>, looked up once per run: a missing one is reported
/// once and stays missing, so readers that poll it (debug rows, every haptic) do not report it again.
/// </summary>
public static class LoadedConfig<T> where T : class
{
    private static T? _config;
    private static bool _lookedUp;

    static LoadedConfig() => Domain.RegisterReset(static () =>
    {
        _config = null;
        _lookedUp = false;
    });

    public static T? Value
    {
        get
        {
            if (_lookedUp) return _config;
            _config = KRUtility.LoadConfig<T>();
            _lookedUp = true;
            return _config;
        }
    }
}
