using Engine.UI;
using KorvessaGames.QuenmarkCore.Widgets;

namespace Game.UI;

/// <summary>The look both settings popups share: four switches, the sensitivity slider, the language and a close button.</summary>
public abstract class SettingsViewBase : PopupView<SettingsModel>
{
    public Button? closeButton;
    public ToggleSystem? soundFxToggle;
    public ToggleSystem? musicToggle;
    public ToggleSystem? hapticToggle;
    public ToggleSystem? handToggle;
    public Slider? sensitivitySlider;
    public Button? languageButton;
    public Text? languageName;
}
