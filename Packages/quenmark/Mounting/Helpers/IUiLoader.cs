using Engine;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>Loads a screen's template; the result is the template's controller component, or null.</summary>
public interface IUiLoader
{
    T? Load<T>() where T : Component;
    T? Load<T>(string name) where T : Component;
    void LoadAsync<T>(Action<T?>? onLoad) where T : Component;
    void LoadAsync<T>(string name, Action<T?>? onLoad) where T : Component;
}
