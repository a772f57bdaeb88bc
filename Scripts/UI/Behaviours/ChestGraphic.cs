using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using Platform.SkeletalAnimation;

namespace Game.UI;

/// <summary>
/// Poses the chest picture from its skeleton: the skin picks the lid's and body's colours, "idle" bobs the chest,
/// "open" shakes it harder until its "open" event and then throws the lid off over a flash of light.
/// </summary>
public sealed class ChestGraphic : MonoBehaviour
{
    public const string IdleAnimation = "idle";
    public const string OpenAnimation = "open";
    public const string OpenEvent = "open";
    private const float IdleDuration = 1.2f;
    private const float OpenDuration = 1.1f;
    private const float BurstTime = 0.45f;

    /// <summary>The skeleton every chest picture shares: its two animations and the skins drawn for it.</summary>
    public static readonly SkeletonData Skeleton = new(
        [new SkeletonAnimation(IdleAnimation, IdleDuration), new SkeletonAnimation(OpenAnimation, OpenDuration, new SkeletonEvent(OpenEvent, BurstTime))],
        [.. ChestIcons.Skins]);

    public SkeletonGraphic? skeleton;
    public RectTransform? chest;
    public Image? lid;
    public Image? body;
    public Image? glow;
    public Vector2 lidRest;

    protected override void Awake()
    {
        if (skeleton is null) return;
        skeleton.SkinChanged += OnSkinChanged;
        OnSkinChanged(skeleton.Skin);
    }

    protected override void OnDestroy()
    {
        if (skeleton is not null) skeleton.SkinChanged -= OnSkinChanged;
    }

    protected override void LateUpdate()
    {
        if (skeleton?.AnimationState.GetCurrent(0) is not { } entry) return;
        var t = entry.AnimationTime;
        if (entry.Animation.Name == OpenAnimation) PoseOpening(t);
        else PoseIdle(t);
    }

    private void PoseIdle(float t)
    {
        var wave = MathF.Sin(MathF.Tau * t / IdleDuration);
        Place(new Vector2(0f, 6f * wave), 1f, 1f, 0f, 0f);
    }

    private void PoseOpening(float t)
    {
        if (t < BurstTime)
        {
            var build = t / BurstTime;
            Place(new Vector2(MathF.Sin(t * 90f) * 12f * build, 0f), 1f - 0.06f * build, 1f, 0f, 0.3f * build);
            return;
        }
        var u = MathF.Min(1f, (t - BurstTime) / (OpenDuration - BurstTime));
        var eased = 1f - (1f - u) * (1f - u);
        Place(Vector2.Zero, 1f, 1f - u, 280f * eased, 0.3f + 0.8f * eased);
    }

    /// <summary>Moves the whole chest, squashes it, lifts and fades the lid and grows the light behind it.</summary>
    private void Place(Vector2 offset, float squash, float lidAlpha, float lidLift, float glowScale)
    {
        if (chest is not null)
        {
            chest.anchoredPosition = offset;
            chest.localScale = new Vector3(2f - squash, squash, 1f);
        }
        if (lid is not null)
        {
            lid.rectTransform.anchoredPosition = lidRest + new Vector2(0f, lidLift);
            lid.color = Color.white with { a = lidAlpha };
        }
        if (glow is not null)
        {
            glow.rectTransform.localScale = new Vector3(glowScale, glowScale, 1f);
            glow.color = glow.color with { a = MathF.Min(1f, glowScale) * 0.35f };
        }
    }

    private void OnSkinChanged(string? skin)
    {
        if (skin is null) return;
        if (lid is not null) lid.sprite = IconSprites.Find(ChestIcons.LidName(skin));
        if (body is not null) body.sprite = IconSprites.Find(ChestIcons.BodyName(skin));
    }
}
