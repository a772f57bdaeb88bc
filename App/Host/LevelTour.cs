using System.Numerics;
using Engine;
using Engine.UI;
using Game;
using Game.UI;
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
/// Loads the chosen level once the game has reached its home screen and presses the level start's Play as a
/// player does, with the pointer on the button, so the level's people can be looked at in play (tour screenshots).
/// </summary>
public sealed class LevelTour(LevelChoice choice)
{
    private enum Press { Waiting, Down, Up }

    private bool _started;
    private bool _played;
    private Press _press;

    /// <summary>Whether its Play has been pressed and the level left its frozen start.</summary>
    public bool InPlay => _played;

    /// <summary>Where the tour holds the pointer for the next frame (screen pixels, origin bottom left); null leaves it to the mouse.</summary>
    public (Vector2 position, bool down)? Pointer { get; private set; }

    /// <summary>Whether the game has reached its home screen, ready to load a level.</summary>
    public static bool AtHome() => PlayerDataManager.IsReady && !LevelLoader.IsLoading && EngineObject.FindObjectOfType<UIManager>() is not null
        && EngineObject.FindObjectOfType<LevelManager>() is not null;

    public void Update()
    {
        if (_started) PressPlay();
        else Start();
    }

    // Down for a frame, up the next, then a look whether it took (a panel still opening ignores taps): if not, again.
    private void PressPlay()
    {
        if (_played) return;
        switch (_press)
        {
            case Press.Down:
                Pointer = Pointer!.Value with { down = false };
                _press = Press.Up;
                return;
            case Press.Up:
                Pointer = null;
                _press = Press.Waiting;
                _played = GameStateManager.Instance.UserInGameState != UserInGameState.LevelStartFreeze;
                return;
        }
        // The level start panel's Play, found as the screens find it.
        if (LevelLoader.IsLoading || UIManager.Instance.LevelStartController?.GetComponent<LevelStartView>()?.playButton is not { } play
            || !play.IsInteractable() || ScreenCentre(play.gameObject) is not { } centre) return;
        Pointer = (centre, true);
        _press = Press.Down;
    }

    private static readonly List<UIDrawItem> Drawn = new();

    /// <summary>The middle of what the object draws, in screen pixels from the bottom left; null when it draws nothing.</summary>
    private static Vector2? ScreenCentre(GameObject target)
    {
        UIRenderList.Build(Drawn);
        foreach (var item in Drawn)
            if (item.Graphic.gameObject == target)
                return new Vector2(item.ScreenRect.x + item.ScreenRect.width / 2f, Screen.height - (item.ScreenRect.y + item.ScreenRect.height / 2f));
        return null;
    }

    private void Start()
    {
        if (!AtHome()) return;
        var levels = EngineObject.FindObjectOfType<LevelManager>()!;
        _started = true;
        if (Locate() is not var (cityOrder, number))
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
    private (int CityOrder, int Number)? Locate()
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
