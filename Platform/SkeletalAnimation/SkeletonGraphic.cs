using Engine;

namespace Platform.SkeletalAnimation;

/// <summary>
/// A skeleton shown in the UI: its data, the skin it wears and the tracks that animate it. It advances on the
/// unscaled clock unless told otherwise, so menus animate while the game is frozen; what it draws is the
/// business of the parts that read its pose.
/// </summary>
public sealed class SkeletonGraphic : MonoBehaviour
{
    public SkeletonData? skeletonData;
    public string? initialSkinName;
    public string? startingAnimation;
    public bool startingLoop = true;
    public bool unscaledTime = true;

    private AnimationState? _state;
    private string? _skin;

    public event Action<string?>? SkinChanged;

    public AnimationState AnimationState => _state ??= new AnimationState(skeletonData ?? new SkeletonData([], []));

    /// <summary>The skin worn; an unknown name is logged and worn anyway, so the parts show their fallback.</summary>
    public string? Skin
    {
        get => _skin ?? initialSkinName;
        set
        {
            if (value == Skin) return;
            if (value is not null && skeletonData is not null && !skeletonData.Skins.Contains(value))
                Debug.LogError($"SkeletonGraphic: the skeleton has no skin \"{value}\".");
            _skin = value;
            SkinChanged?.Invoke(value);
        }
    }

    protected override void Start()
    {
        if (startingAnimation is { Length: > 0 } name && AnimationState.GetCurrent(0) is null) AnimationState.SetAnimation(0, name, startingLoop);
    }

    protected override void Update() => AnimationState.Update(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected override void OnCloned()
    {
        _state = null;
        _skin = null;
    }
}
