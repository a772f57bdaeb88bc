using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.DataUsageConsent;
using KorvessaGames.GameUtilities;

namespace App.Host;

/// <summary>A level picked on the command line: a city's level of a mode, or the first level that uses a template.</summary>
public sealed record LevelChoice(LevelType Mode, int? City, int? Number, int? Template)
{
    /// <summary>"CITY:MODE:NUMBER" (e.g. "2:StoryMode:5") or "MODE:TID" (e.g. "SpecialOps:T3"); null when it is neither.</summary>
    public static LevelChoice? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length == 3 && int.TryParse(parts[0], out var city) && city > 0 && Enum.TryParse<LevelType>(parts[1], out var mode)
            && int.TryParse(parts[2], out var number) && number > 0)
            return new LevelChoice(mode, city, number, null);
        if (parts.Length == 2 && Enum.TryParse<LevelType>(parts[0], out var templateMode) && parts[1].StartsWith('T')
            && int.TryParse(parts[1].AsSpan(1), out var template) && template > 0)
            return new LevelChoice(templateMode, null, null, template);
        return null;
    }
}

/// <summary>
/// Takes the game to its home screen as a player does, with the pointer: the consent popup's OK, the dialogues'
/// pages and close buttons. Then, with a level chosen, loads it and presses the level start's Play the same way,
/// so the level's people can be looked at in play (tour screenshots) and frames are counted there.
/// </summary>
public sealed class LevelTour(LevelChoice? choice)
{
    private enum Press { Waiting, Down, Up }

    /// <summary>
    /// Real seconds without a question before the tour goes on: the home screen's landing asks its first question
    /// a few seconds after the screen is up.
    /// </summary>
    private const float QuietSeconds = 4f;

    private bool _started;
    private bool _pressedPlay;
    private bool _arrived;
    private Press _press;
    private Button? _pressed;
    private float _quietSince = -1f;

    /// <summary>Whether it is where it was going, with nothing asked for a moment: the home screen, or the chosen level with its Play pressed.</summary>
    public bool Arrived => _arrived;

    /// <summary>Where the tour holds the pointer for the next frame (screen pixels, origin bottom left); null leaves it to the mouse.</summary>
    public (Vector2 position, bool down)? Pointer { get; private set; }

    /// <summary>Whether the game has reached its home screen, ready to load a level.</summary>
    public static bool AtHome() => PlayerDataManager.IsReady && !LevelLoader.IsLoading && EngineObject.FindObjectOfType<UIManager>() is not null
        && EngineObject.FindObjectOfType<LevelManager>() is not null;

    public void Update()
    {
        if (_arrived) return;
        // A press runs over two frames: down on the button, then up on it, which is the tap.
        switch (_press)
        {
            case Press.Down:
                Pointer = Pointer!.Value with { down = false };
                _press = Press.Up;
                return;
            case Press.Up:
                Pointer = null;
                _press = Press.Waiting;
                return;
        }
        // What is drawn this frame, looked through for every button below.
        UIRenderList.Build(Drawn);
        if (Question() is { } answer)
        {
            _quietSince = -1f;
            TryPress(answer);
            return;
        }
        if (!_started)
        {
            if (!AtHome() || !Quiet()) return;
            if (choice is null) _arrived = true;
            else Start(choice);
            return;
        }
        // A panel still opening, or covered by a tutorial, ignores taps: the press is tried again until the
        // level start panel has gone, which is what Play does.
        if (!_pressedPlay)
        {
            if (LevelLoader.IsLoading || PlayButton() is not { } play) return;
            if (_pressed != play || ScreenCentre(play.gameObject) is not null)
            {
                TryPress(play);
                return;
            }
            _pressedPlay = true;
            // What the level asks comes a little after its start: the quiet is counted from here.
            _quietSince = -1f;
        }
        _arrived = Quiet();
    }

    // Whether nothing has been asked for the last few real seconds.
    private bool Quiet()
    {
        if (_quietSince < 0f) _quietSince = Time.realtimeSinceStartup;
        return Time.realtimeSinceStartup - _quietSince >= QuietSeconds;
    }

    /// <summary>The button a player presses next to answer what the game asks (consent, a dialogue's pages); null when nothing is asked.</summary>
    private static Button? Question()
    {
        if (EngineObject.FindObjectOfType<DetailedConsentView>()?.okButton is { } ok && ok.IsInteractable()) return ok;
        if (EngineObject.FindObjectOfType<DialogueView>() is not { } dialogue) return null;
        foreach (var button in (ReadOnlySpan<Button?>)[dialogue.closeButton, dialogue.nextPageButton, dialogue.containerButton])
            if (button is not null && button.IsInteractable() && ScreenCentre(button.gameObject) is not null) return button;
        return null;
    }

    // The level start panel's Play, found as the screens find it.
    private static Button? PlayButton() => UIManager.Instance.LevelStartController?.GetComponent<LevelStartView>()?.playButton;

    private void TryPress(Button button)
    {
        if (!button.IsInteractable() || ScreenCentre(button.gameObject) is not { } centre) return;
        Pointer = (centre, true);
        _pressed = button;
        _press = Press.Down;
    }

    private static readonly List<UIDrawItem> Drawn = new();

    /// <summary>The middle of what the object draws this frame, in screen pixels from the bottom left; null when it draws nothing.</summary>
    private static Vector2? ScreenCentre(GameObject target)
    {
        foreach (var item in Drawn)
            if (item.Graphic.gameObject == target)
                return new Vector2(item.ScreenRect.x + item.ScreenRect.width / 2f, Screen.height - (item.ScreenRect.y + item.ScreenRect.height / 2f));
        return null;
    }

    private void Start(LevelChoice choice)
    {
        var levels = EngineObject.FindObjectOfType<LevelManager>()!;
        _started = true;
        if (Locate(choice) is not var (cityOrder, number))
        {
            Debug.LogError($"LevelTour: the level order has no level for {choice}.");
            return;
        }
        PlayerData.City = cityOrder;
        PlayerData.LevelMode = choice.Mode;
        PlayerData.Level = (ulong)number;
        levels.LoadLevel();
    }

    // The city's place in the city order and the level's number.
    private static (int CityOrder, int Number)? Locate(LevelChoice choice)
    {
        var config = LevelManager.LevelConfig;
        if (LevelManager.ActiveCityLevelOrders is not { } variant) return null;
        for (var order = 0; order < config.cityOrders.Length; order++)
        {
            var city = variant.CityLevelList.Find(c => c.cityIndex == config.cityOrders[order]);
            if (city is null || !city.levelOrders.TryGetValue(choice.Mode, out var list)) continue;
            if (choice.City is { } wanted)
            {
                if (city.cityIndex == wanted && choice.Number <= list.levelList.Count) return (order, choice.Number.Value);
                continue;
            }
            var index = list.levelList.FindIndex(l => l.levelPrefabID == choice.Template);
            if (index >= 0) return (order, index + 1);
        }
        return null;
    }
}
