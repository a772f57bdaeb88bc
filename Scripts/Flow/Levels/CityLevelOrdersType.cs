using Newtonsoft.Json;

namespace Game;

/// <summary>One variant of the level order, written and read as one flat array of numbers.</summary>
[JsonConverter(typeof(CityLevelOrdersConverter))]
public sealed class CityLevelOrdersType
{
    public List<CityLevelOrderList> CityLevelList { get; set; } = new();
}
