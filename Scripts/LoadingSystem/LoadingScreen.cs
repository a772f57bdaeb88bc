using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Tweening;
using Game.UI;

namespace Game;

/// <summary>
/// The loading screen of the "Loading" scene: a progress bar, a tip panel, and show and hide animations that
/// run on real time, so a frozen level does not hold them.
/// </summary>
public sealed class LoadingScreen : MonoBehaviour
{
    private const float HiddenScaleAtCreation = 1.1f;
    private const float ProgressTweenDuration = 0.2f;

    public Image? fillImage;
    /// <summary>The tip text's margin inside its panel, and its left margin beside the tip's picture.</summary>
    public const float TipPadding = 40f;
    public const float TipPictureRoom = 230f;

    public bool haveTip = true;
    public GameObject? tipPanel;
    public Image? tipImage;
    public Text? tipText;
    public CanvasGroup? group;
    public Transform? splashScreen;
    public float splashScreenScale = 1.1f;
    public float showDuration = 0.3f;
    public float hideDuration = 0.3f;
    public Ease scaleInEase = Ease.OutBack;
    public Ease scaleOutEase = Ease.InSine;

    private float _progress;
    private Tween? _progressTween;
    private Tween? _loadingScreenSeq;

    /// <summary>Eases the bar to <paramref name="value"/> over 0.2 s.</summary>
    public void SetProgress(float value)
    {
        _progressTween?.Kill();
        _progressTween = Tweens.To(() => _progress, p =>
            {
                _progress = p;
                if (fillImage is not null) fillImage.fillAmount = p;
            }, value, ProgressTweenDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(true);
    }

    public void ShowLoading(float showDelay, Action? onComplete) =>
        LoadingScreenAnimation(1f, 1f, showDuration, showDelay, Ease.OutSine, scaleInEase, onComplete);

    public void HideLoading(Action? onComplete) =>
        LoadingScreenAnimation(splashScreenScale, 0f, hideDuration, 0f, Ease.OutSine, scaleOutEase, onComplete);

    public void SetTip(TipData tipData)
    {
        if (!haveTip) return;
        if (tipData.IsEmpty())
        {
            tipPanel?.SetActive(false);
            return;
        }
        if (tipImage is not null)
        {
            tipImage.sprite = tipData.Image;
            tipImage.gameObject.SetActive(tipData.Image is not null);
        }
        if (tipText is not null)
        {
            tipText.text = Texts.Get(tipData.Tip ?? "");
            // Centred in the panel, or in what the picture leaves of it.
            ((RectTransform)tipText.transform).Stretch(tipData.Image is null ? TipPadding : TipPictureRoom, TipPadding, TipPadding, TipPadding);
        }
        tipPanel?.SetActive(true);
    }

    protected override void Awake()
    {
        if (splashScreen is not null) splashScreen.localScale = new Vector3(HiddenScaleAtCreation);
        if (group is not null) group.alpha = 0f;
    }

    protected override void OnDestroy()
    {
        _progressTween?.Kill();
        _loadingScreenSeq?.Kill();
    }

    private void LoadingScreenAnimation(float scale, float alpha, float duration, float delay, Ease fadeEase, Ease scaleEase, Action? onComplete)
    {
        _loadingScreenSeq?.Kill();
        var sequence = Tweens.Sequence();
        if (splashScreen is not null) sequence.Insert(0f, splashScreen.ScaleTo(scale, duration).SetEase(scaleEase));
        if (group is not null) sequence.Insert(0f, group.FadeTo(alpha, duration).SetEase(fadeEase));
        if (duration <= 0f || sequence.duration <= 0f) sequence.AppendInterval(Math.Max(duration, 0f));
        sequence.SetDelay(delay).SetUpdate(true);
        if (onComplete is not null) sequence.OnComplete(onComplete);
        _loadingScreenSeq = sequence;
    }
}
