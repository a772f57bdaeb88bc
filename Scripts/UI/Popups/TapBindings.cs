using Engine.UI;

namespace Game.UI;

/// <summary>
/// The listeners a screen put on its buttons, so one call takes them all off again. A screen that keeps one makes a
/// new one in its <c>OnCloned</c>: copies of a template would otherwise share the template's.
/// </summary>
public sealed class TapBindings
{
    private readonly List<(Button button, Action listener)> _bound = new();

    /// <summary>Listens to <paramref name="button"/>'s taps; a button the template left out is skipped.</summary>
    public void Add(Button? button, Action listener)
    {
        if (button is null) return;
        button.onClick.AddListener(listener);
        _bound.Add((button, listener));
    }

    public void RemoveAll()
    {
        foreach (var (button, listener) in _bound) button.onClick.RemoveListener(listener);
        _bound.Clear();
    }
}
