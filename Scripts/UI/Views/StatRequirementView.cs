using Engine.UI;

namespace Game.UI;

/// <summary>A requirement row: "current/required" with a badge that says whether the weapon falls short.</summary>
public sealed class StatRequirementView : StatView<StatRequirementModel>
{
    public Image? badge;

    protected override void AddHandlers()
    {
        base.AddHandlers();
        Model.Subscribe(StatRequirementModel.UpdateRequiredKey, OnUpdateRequiredChanged);
    }

    protected override void RemoveHandlers()
    {
        base.RemoveHandlers();
        Model.Unsubscribe(StatRequirementModel.UpdateRequiredKey, OnUpdateRequiredChanged);
    }

    private void OnUpdateRequiredChanged(bool init, object? value)
    {
        if (badge is null || value is not bool required) return;
        var config = UIManager.Instance.Config;
        badge.sprite = required ? config.badgeNegativeIcon : config.badgePositiveIcon;
    }
}
