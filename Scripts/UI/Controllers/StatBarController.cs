namespace Game.UI;

/// <summary>The armory's stat bar. The armory sets the spread of every weapon's values on the model itself.</summary>
public sealed class StatBarController : StatController<StatBarView, StatBarModel>
{
    public override void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        base.Open();
    }

    public override void Setup(float currentValue, float nextLevelValue)
    {
        base.Setup(currentValue, nextLevelValue);
        view.UpdateIncrementText();
    }

    /// <summary>The selected weapon's top-level value.</summary>
    public void SetMaxValue(float max) => Model.Set(StatBarModel.LocalMaxValueKey, max);
}
