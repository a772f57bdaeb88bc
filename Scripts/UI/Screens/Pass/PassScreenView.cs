using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using KorvessaGames.PassModule.SeasonEnds;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace KorvessaGames.PassModule.Examples;

/// <summary>
/// The pass screen's look: the season's name and time left, the current level with its progress, the rows on a
/// bar that fills along the whole pass, the premium offer while the premium track is not bought, and the panel
/// shown when no season runs.
/// </summary>
public sealed class PassScreenView : EmptyView<PassScreenModel>
{
    public const float PassLevelHeight = 380f;
    public const float PassEndHeight = 476f;
    public const string ProgressFormat = "{0}/{1}";

    public Button? goBackButton;
    public ScrollRect? scrollRect;
    public RectTransform? levelSlotsGroup;
    public CanvasGroup? scrollCanvasGroup;
    public GameObject? premiumBuyContainer;
    public GameObject? noActivePassPanel;
    public Text? passNameText;
    public Text? freeTrackNameText;
    public Text? premiumTrackNameText;
    public Text? remainingTimeText;
    public Text? currentLevelText;
    public Text? levelProgressText;
    public Slider? levelProgressBar;
    public Slider? passProgressBar;
    public bool halfPassBarAtStart = true;
    public float contentTweenDuration = 0.4f;
    public Ease contentTweenEase = Ease.OutQuad;
    public float passProgressDuration = 0.6f;
    /// <summary>The list's top inset, and the room it leaves at the bottom while the premium offer shows.</summary>
    public float listTop;
    public float premiumBarHeight;
    public Ease passProgressEase = Ease.OutQuad;

    private Tween? _contentTween;
    private Tween? _passBarTween;
    private RectTransform? _scrollRectTransform;

    public RectTransform? LevelSlotsGroup => levelSlotsGroup;
    public ScrollRect? ScrollRect => scrollRect;
    public RectTransform? ScrollRectTransform => _scrollRectTransform;
    public RectTransform? ScrollContent => scrollRect?.content;

    public override void Initialize()
    {
        base.Initialize();
        _scrollRectTransform = scrollRect?.transform as RectTransform;
        if (PassManager.ActiveSeason is { } season && levelProgressBar is not null)
            levelProgressBar.maxValue = season.Levels.GetPointsOfLevel(PassManager.SeasonLevel);
    }

    protected override void AddHandlers()
    {
        Bind(PassScreenModel.SeasonKey, OnSeason);
        Bind(PassScreenModel.HasPremiumKey, (_, _) => ShowPanels());
        Bind(PassScreenModel.RemainingTimeKey, OnRemainingTime);
        Bind(PassScreenModel.ProgressionKey, OnProgression);
    }

    public override void Close()
    {
        base.Close();
        _passBarTween?.Kill();
        _passBarTween = null;
    }

    /// <summary>At most two parts, the larger unit first: "1mo 15d", "2d", "5h 7m", "0m 42s"; a second part of zero is left out.</summary>
    public static string FormatRemainingTimeShort(TimeSpan span)
    {
        if (span.Days >= 30) return Parts(span.Days / 30, "mo", span.Days % 30, "d");
        if (span.Days > 0) return Parts(span.Days, "d", span.Hours, "h");
        if (span.Hours > 0) return Parts(span.Hours, "h", span.Minutes, "m");
        return Parts(span.Minutes, "m", span.Seconds, "s");
    }

    private static string Parts(int first, string firstUnit, int second, string secondUnit) =>
        second > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{first}{firstUnit} {second}{secondUnit}")
            : string.Create(CultureInfo.InvariantCulture, $"{first}{firstUnit}");

    /// <summary>Shows the content <paramref name="height"/> down from its top at once.</summary>
    public void ScrollRectContentSnapTo(float height)
    {
        if (ScrollContent is not { } content) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        content.anchoredPosition = new Vector2(0f, -height);
    }

    /// <summary>Moves the content to <paramref name="height"/>; the list takes no touches until it is there.</summary>
    public void ScrollRectContentTweenTo(float height)
    {
        if (ScrollContent is not { } content) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        SetScrollInteractive(false);
        _contentTween?.Kill();
        _contentTween = content.AnchorPosYTo(-height, contentTweenDuration).SetEase(contentTweenEase).SetUpdate(true)
            .OnComplete(() => SetScrollInteractive(true));
    }

    private void SetScrollInteractive(bool interactive)
    {
        if (scrollCanvasGroup is null) return;
        scrollCanvasGroup.interactable = interactive;
        scrollCanvasGroup.blocksRaycasts = interactive;
    }

    private void OnSeason(bool init, Season? value)
    {
        ShowPanels();
        if (value is not Season season) return;
        if (passNameText is not null) passNameText.text = season.Pass.seasonName.ToUpperInvariant();
        var rows = PassManager.SeasonsLevelLength;
        var loop = season.Pass.end is SingleRewardLoop;
        var height = rows * PassLevelHeight + (loop ? PassEndHeight : 0f);
        if (ScrollContent is { } content) content.sizeDelta = new Vector2(content.sizeDelta.X, height);
        // The bar hangs from the content's top and stops half a row short of the rows' end (and clear of the end panel).
        var bottom = PassLevelHeight / 2f + (loop ? PassEndHeight : 0f);
        if (passProgressBar?.transform is RectTransform bar) bar.sizeDelta = new Vector2(bar.sizeDelta.X, Math.Max(0f, height - bottom));
        if (passProgressBar is not null) passProgressBar.maxValue = halfPassBarAtStart ? rows - 0.5f : rows;
    }

    private void ShowPanels()
    {
        var hasSeason = Model.Get(PassScreenModel.SeasonKey) is Season;
        var offerShown = hasSeason && !Model.Get<bool>(PassScreenModel.HasPremiumKey);
        noActivePassPanel?.SetActive(!hasSeason);
        premiumBuyContainer?.SetActive(offerShown);
        _scrollRectTransform?.Stretch(0f, offerShown ? premiumBarHeight : 0f, 0f, listTop);
    }

    private void OnRemainingTime(bool init, TimeSpan value)
    {
        if (remainingTimeText is not null) remainingTimeText.text = FormatRemainingTimeShort(value);
    }

    private void OnProgression(bool init, PassProgress value)
    {
        var progress = value;
        if (PassManager.ActiveSeason is not { } season) return;
        var need = season.Levels.GetPointsOfLevel(progress.level);
        if (levelProgressText is not null) levelProgressText.text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, progress.points, need);
        if (currentLevelText is not null) currentLevelText.text = (progress.level + 1).ToString(CultureInfo.InvariantCulture);
        if (levelProgressBar is not null)
        {
            levelProgressBar.maxValue = need;
            levelProgressBar.value = progress.points;
        }
        MovePassBar(PassBarTarget(progress, need, halfPassBarAtStart));
    }

    /// <summary>Where the whole-pass bar stands for a progress: the level plus the fraction of the next, shifted back half a row when the bar starts at the first row's middle.</summary>
    public static float PassBarTarget(PassProgress progress, int need, bool halfPassBarAtStart)
    {
        var target = (need > 0 ? (float)progress.points / need : 0f) + progress.level;
        if (!halfPassBarAtStart) return target;
        return progress.level <= 0 ? target / 2f : target - 0.5f;
    }

    private void MovePassBar(float target)
    {
        if (passProgressBar is not { } bar || MathX.Approximately(target, bar.value)) return;
        _passBarTween?.Kill();
        _passBarTween = null;
        if (target < bar.value)
        {
            bar.value = target;
            return;
        }
        _passBarTween = Tweens.To(() => bar.value, v => bar.value = v, target, passProgressDuration).SetEase(passProgressEase).SetUpdate(true);
    }
}
