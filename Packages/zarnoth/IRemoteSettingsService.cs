using KorvessaGames.Orlisk;

namespace KorvessaGames.ZarnothModule;

/// <summary>A provider of remote values, registered with <see cref="Zarnoth.RegisterService"/> under its name.</summary>
public interface IRemoteSettingsService : IAsyncInitialize
{
    /// <summary>Starts the provider; it reports through <see cref="IAsyncInitialize.WhenReady"/>.</summary>
    void Initialize();

    bool Ready { get; }

    /// <summary>The provider's value for <paramref name="key"/> converted to <paramref name="type"/>, or the recorded default.</summary>
    object? GetValue(Type type, string key);
}
