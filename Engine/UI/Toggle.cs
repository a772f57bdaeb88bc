namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips it while interactable; <see cref="graphic"/> shows only when on.
/// <see cref="onValueChanged"/> fires only when the state really changes. In a <see cref="ToggleGroup"/>,
/// turning one on turns the others off.
/// </summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private UIEvent<bool> _onValueChanged = new();

    public bool interactable { get; set; } = true;
    public Graphic? targetGraphic { get; set; }

    /// <summary>The mark shown while on.</summary>
    public Graphic? graphic
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public UIEvent<bool> onValueChanged => _onValueChanged;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (isActiveAndEnabled) Join();
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public bool IsInteractable() => interactable && isActiveAndEnabled && Button.GroupsAllowInteraction(transform);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        // A group that may not be empty keeps its last toggle on.
        if (!value && _isOn && _group is { isActiveAndEnabled: true, allowSwitchOff: false } keeping && isActiveAndEnabled && !keeping.AnyOtherOn(this))
            return;
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        if (value && isActiveAndEnabled) _group?.NotifyToggleOn(this, notify);
        if (notify) _onValueChanged.Invoke(value);
    }

    private void Join()
    {
        if (_group is null) return;
        _group.Register(this);
        if (_isOn) _group.NotifyToggleOn(this, notify: true);
    }

    private void ShowState()
    {
        if (graphic is { } mark) mark.enabled = _isOn;
    }

    protected override void OnEnable()
    {
        ShowState();
        Join();
    }

    protected override void OnDisable() => _group?.Unregister(this);

    protected internal override void OnCloned() => _onValueChanged = new UIEvent<bool>();
}

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    internal bool AnyOtherOn(Toggle except) => _toggles.Exists(t => t != except && t.isOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
            if (notify) toggle.isOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        allowSwitchOff = keep;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        // The new one is on, so the group never goes empty here.
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle || !other.isOn) continue;
            if (notify) other.isOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }
}
