using Engine;

namespace KorvessaGames.QuenmarkCore.Helpers;

/// <summary>What a loaded template asset offers as a <typeparamref name="T"/>: itself, or the component on its object.</summary>
internal static class TemplateAsset
{
    public static T? AsComponent<T>(object? asset) where T : Component => asset switch
    {
        T component => component,
        GameObject template => template.GetComponent<T>(),
        Component other => other.GetComponent<T>(),
        _ => null,
    };
}
