using Engine.UI;
using Game.UI.Style;
using Newtonsoft.Json;

namespace Game;

/// <summary>How the screens show one stat: its name, its icon and whether a lower value is the better one.</summary>
public sealed class StatIdentifier
{
    public const string ResourceFolder = "Data/Stats/";

    public string statName = "";

    /// <summary>The name of the stat's sprite.</summary>
    public string statIcon = "";

    public bool reverse;

    public string Name => statName;

    [JsonIgnore] public Sprite? Icon => StatIcons.Find(statIcon);

    public bool IsReversed => reverse;

    /// <summary>The stat's asset, "Data/Stats/{type}".</summary>
    public static StatIdentifier? Load(StatType type) => Engine.Resources.Load<StatIdentifier>(ResourceFolder + type);
}
