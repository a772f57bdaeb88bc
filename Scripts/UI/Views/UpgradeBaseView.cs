/*
 * Turns a weapon's pair of zero-based levels into one or two labels and hides the second when
 * there is no higher level.
 */
using Engine.UI;
using KorvessaGames.QuenmarkCore;

namespace Game.UI;

/// <summary>An upgrade panel's level texts: "3>" and "4" while there is a next level, "5" alone at the top.</summary>
public abstract class UpgradeBaseView<TModel> : EmptyView<TModel> where TModel : UpgradeBaseModel
{
    public Text? currentLevelText;
    public Text? nextLevelText;

    protected override void AddHandlers() => Bind(UpgradeBaseModel.WeaponLevelInfoKey, OnWeaponLevelInfoChange);

    protected virtual void OnWeaponLevelInfoChange(bool init, WeaponLevelInfo? value)
    {
        if (value is not WeaponLevelInfo info) return;
        // For x = 2 and y = 3 this gives "3>" and "4"; for x = 4 and y = 4 it gives "5" alone.
        var current = info.x + 1;
        var next = info.y + 1;
        var hasNext = current < next;
        if (currentLevelText is not null) currentLevelText.text = string.Format(hasNext ? "{0}>" : "{0}", current);
        if (nextLevelText is null) return;
        if (hasNext) nextLevelText.text = next.ToString();
        nextLevelText.gameObject.SetActive(hasNext);
    }
}
