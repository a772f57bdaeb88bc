using System.Globalization;
using Engine.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>The level indicator's one line: the selected city and the wins counted in it.</summary>
public sealed class LevelView : EmptyView<LevelModel>
{
    public Text? text;

    protected override void AddHandlers() => Bind(LevelModel.Value, OnValueChanged);

    private void OnValueChanged(bool init, int value)
    {
        if (text is not null) text.text = Texts.Format("{0} / LEVEL {1}", PlayerData.City, value);
    }
}
