using Engine;
using Platform.Tweening;

namespace Game.UI;

/// <summary>
/// The moving marker of the win popup's multiplier: it sweeps along its bar, and the nearer it is to the
/// middle, the higher the multiplier it reports, every frame.
/// </summary>
public sealed class RewardMultiplierBehaviour : MonoBehaviour
{
    /// <summary>The marker; it sweeps between minus and plus <see cref="sweepHalfWidth"/>.</summary>
    public RectTransform? indicator;
    public float sweepHalfWidth = 300f;
    public int indicatorValue = 2;
    private Tween? _sweep;

    public event Action<int>? IndicatorChanged;

    /// <summary>The multiplier at a marker position: 5 in the middle, then 4, 3, and 2 towards the ends.</summary>
    public static int ValueAt(float x)
    {
        if (float.IsNaN(x)) return 2;
        var distance = MathF.Abs(x);
        if (distance < 50f) return 5;
        if (distance < 145f) return 4;
        if (distance < 275f) return 3;
        return 2;
    }

    public void PauseIndicator() => _sweep?.Pause();

    protected override void OnEnable()
    {
        if (indicator is null) return;
        _sweep?.Kill();
        var duration = GameManager.Instance.GameConfig.RewardMultiplierIndicatorDuration;
        indicator.anchoredPosition = new System.Numerics.Vector2(-sweepHalfWidth, indicator.anchoredPosition.Y);
        _sweep = indicator.AnchorPosXTo(sweepHalfWidth, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        _sweep?.Kill();
        _sweep = null;
    }

    protected override void Update()
    {
        if (indicator is null) return;
        indicatorValue = ValueAt(indicator.anchoredPosition.X);
        IndicatorChanged?.Invoke(indicatorValue);
    }
}
