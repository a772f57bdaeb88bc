using Engine.UI;

namespace Game.UI;

/// <summary>A requirement row: "current/required" with a badge that says whether the weapon falls short.</summary>
public sealed class StatRequirementView : StatView<StatRequirementModel>
{
    public Image? badge;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Bind(StatRequirementModel.UpdateRequiredKey, OnUpdateRequiredChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
    }

    private void OnUpdateRequiredChanged(bool init, bool required)
    {
        if (badge is null) return;
        var config = UIManager.Instance.Config;
        badge.sprite = required ? config.badgeNegativeIcon : config.badgePositiveIcon;
    }
}
