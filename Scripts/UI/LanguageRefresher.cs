using Engine;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>
/// After a language change, the screens and popups on show make their texts again from their models; the texts
/// of templates follow by themselves, and a screen opened later makes its texts in the new language.
/// </summary>
public sealed class LanguageRefresher : MonoBehaviour
{
    private Action<string>? _onLanguageChange;
    private bool _pending;

    protected override void OnEnable() => Elsmarra.OnLanguageChange += _onLanguageChange ??= OnLanguageChange;

    protected override void OnDisable() => Elsmarra.OnLanguageChange -= _onLanguageChange;

    private void OnLanguageChange(string code) => _pending = true;

    // After the frame's updates, so texts a view makes win over the template texts that changed with the language.
    protected override void LateUpdate()
    {
        if (!_pending) return;
        _pending = false;
        foreach (var view in FindObjectsOfType<View>()) view.Refresh();
    }
}
