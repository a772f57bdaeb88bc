using Engine;
using Engine.UI;

namespace KorvessaGames.QuenmarkCore.Widgets;

/// <summary>A two-state switch on a button: a tap flips it, and every set, by tap or by code, raises <see cref="OnChange"/>.</summary>
public class ToggleSystem : MonoBehaviour
{
    /// <summary>Shown while on.</summary>
    public GameObject? onToggle { get; set; }
    /// <summary>Shown while off.</summary>
    public GameObject? offToggle { get; set; }
    /// <summary>The state; writing it directly only stores it.</summary>
    public bool IsOn { get; set; }

    public event Action<bool>? OnChange;

    public Button? Button { get; private set; }

    public bool ButtonInteractable
    {
        get => Button is { interactable: true };
        set
        {
            if (Button is not null) Button.interactable = value;
        }
    }

    protected override void Awake() => Button = GetComponent<Button>();

    protected override void OnEnable() => Button?.onClick.AddListener(Switch);

    protected override void OnDisable() => Button?.onClick.RemoveListener(Switch);

    /// <summary>Sets the state from code; raises <see cref="OnChange"/> even when the state stays.</summary>
    public void SetState(bool isOn) => Set(isOn);

    private void Switch()
    {
        Set(!IsOn);
        ButtonFeedback.Current?.PlayButtonClick();
    }

    private void Set(bool status)
    {
        IsOn = status;
        onToggle?.SetActive(status);
        offToggle?.SetActive(!status);
        OnChange?.Invoke(IsOn);
    }
}
