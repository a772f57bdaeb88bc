using Engine;

namespace KorvessaGames.GameUtilities;

/// <summary>A level made of one object template whose root carries the level behaviour.</summary>
public class PrefabLevelBase : LevelBase
{
    public LevelBehaviourBase? _levelPrefab;
    private LevelBehaviourBase? _behaviour;

    public LevelBehaviourBase? BehaviourBase
    {
        get => _behaviour;
        set
        {
            _behaviour = value;
            ReportBinding(value.IsAlive());
        }
    }

    /// <summary>The copy's creation binds it, which reports the level loaded.</summary>
    public override void Load(Action? onLoaded, Action? onLoading)
    {
        base.Load(onLoaded, onLoading);
        if (_levelPrefab is null)
        {
            Debug.LogError("[PrefabLevelBase]::Level prefab is not set");
            FailLoad("level prefab is not set");
            return;
        }
        EngineObject.Instantiate(_levelPrefab);
    }

    /// <summary>The copy's destruction (at the end of the frame) unbinds it, which reports the level unloaded.</summary>
    public override void Unload(Action? unLoaded, Action? unLoading)
    {
        base.Unload(unLoaded, unLoading);
        if (_behaviour.IsAlive()) EngineObject.Destroy(_behaviour!.gameObject);
    }
}
