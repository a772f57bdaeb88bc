using System.Globalization;
using Engine;
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace KorvessaGames.PassModule.Examples;

/// <summary>A row of the pass: its level number, the lines down to the next row, and a shine on the row of the current level.</summary>
public sealed class PassLevelView : EmptyView<PassLevelModel>
{
    public RectTransform? mainRectTransform;
    public Text? levelText;
    public GameObject? levelShine;
    public GameObject? bottomLineLeft;
    public GameObject? bottomLineRight;

    protected override void AddHandlers()
    {
        Bind(PassLevelModel.LevelKey, OnLevel);
        Bind(PassLevelModel.IsActiveLevelKey, OnActiveLevel);
    }

    private void OnLevel(bool init, PassLevel? value)
    {
        if (value is not PassLevel level) return;
        if (levelText is not null) levelText.text = (level.Level + 1).ToString(CultureInfo.InvariantCulture);
        var lines = level.Level < PassManager.SeasonsLevelLength - 1;
        bottomLineLeft?.SetActive(lines);
        bottomLineRight?.SetActive(lines);
    }

    private void OnActiveLevel(bool init, bool value) => levelShine?.SetActive(value);
}
