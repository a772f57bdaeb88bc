namespace Game.UI;

/// <summary>
/// The look of the top bar while a popup (or a tutorial) is on top: the alpha of the settings button and of
/// each currency panel, and whether they take input. A new one hides the bar and ignores input.
/// </summary>
public sealed class OverlayConfig
{
    public bool interaction;
    public float settingTransparency;
    public float goldTransparency;
    public float moneyTransparency;
    public float energyTransparency;

    public OverlayConfig() { }

    public OverlayConfig(bool interaction, float settingTransparency, float goldTransparency, float moneyTransparency, float energyTransparency)
    {
        this.interaction = interaction;
        this.settingTransparency = settingTransparency;
        this.goldTransparency = goldTransparency;
        this.moneyTransparency = moneyTransparency;
        this.energyTransparency = energyTransparency;
    }
}
