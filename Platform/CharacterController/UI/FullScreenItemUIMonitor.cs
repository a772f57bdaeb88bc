using Engine;

namespace Platform.CharacterController;

/// <summary>
/// The full-screen item overlay (the scope): it shows while the character aims. The makers changed it so
/// that, once <see cref="OnShowItemUIAction"/> has a listener, each show or hide request goes to that listener
/// instead of switching the overlay's own object; the listener then decides when the overlay appears.
/// </summary>
public sealed class FullScreenItemUIMonitor : MonoBehaviour
{
    /// <summary>Whether the overlay may show at all.</summary>
    public bool m_Visible = true;

    /// <summary>Whether it may show while the character looks around independently.</summary>
    public bool m_ShowWhileIndependentLook;

    /// <summary>Whether the character is in an independent-look movement.</summary>
    public bool IndependentLook { get; set; }

    public event Action<bool>? OnShowItemUIAction;

    private Aim? _aim;

    public GameObject? Character { get; private set; }

    /// <summary>Follows the aim of that character's held item; null lets go.</summary>
    public void AttachCharacter(GameObject? character)
    {
        if (_aim is not null) _aim.AimChanged -= ShowItemUI;
        Character = character;
        _aim = character?.GetComponent<CharacterLocomotion>()?.GetAbility<Aim>();
        if (_aim is not null) _aim.AimChanged += ShowItemUI;
    }

    protected override void OnDestroy() => AttachCharacter(null);

    public void ShowItemUI(bool show)
    {
        if (OnShowItemUIAction is { } listener)
        {
            listener(show && m_Visible && (!IndependentLook || m_ShowWhileIndependentLook));
            return;
        }
        gameObject.SetActive(show && m_Visible);
    }
}
