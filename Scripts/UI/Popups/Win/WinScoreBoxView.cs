/*
 * Plays one score box from the values in its model. Name and icon follow the model through
 * bindings, while score and reward are read once in Open, so a later change to them is not shown.
 * Open runs a single sequence of delay, growth and two counts, and Close kills it.
 */
using System.Numerics;
using Engine.UI;
using KorvessaGames.QuenmarkCore;
using Platform.Tweening;

namespace Game.UI;

/// <summary>A score box that grows in after its delay, then counts its score and then its money up.</summary>
public sealed class WinScoreBoxView : EmptyView<WinScoreBoxModel>
{
    public Text? titleT;
    public Text? scoreT;
    public Text? rewardT;
    public Image? iconImage;
    public Vector3 startSize = new(0.6f, 0.6f, 1f);
    public Vector3 endSize = Vector3.One;
    public float animationDuration = 0.3f;
    public Ease animationEase = Ease.OutBack;
    public float scoreTime = 0.4f;
    public float rewardTime = 0.4f;
    public Ease textAnimationEase = Ease.OutQuad;
    public float _openDelay;
    private Sequence? _sequence;

    public override void Open()
    {
        base.Open();
        var content = ContentRoot!.transform;
        content.localScale = startSize;
        SetNumber(scoreT, 0);
        SetNumber(rewardT, 0);
        var score = Model.Get<int>(WinScoreBoxModel.Score);
        var reward = Model.Get<int>(WinScoreBoxModel.Reward);
        KillSequence();
        // The steps run one after another. With a delay of 0.25 and the default times, growth ends
        // at 0.55 s, the score at 0.95 s and the money at 1.35 s.
        _sequence = Tweens.Sequence()
            .AppendInterval(_openDelay)
            .Append(content.ScaleTo(endSize, animationDuration).SetEase(animationEase))
            .Append(Count(scoreT, score, scoreTime))
            .Append(Count(rewardT, reward, rewardTime));
        _sequence.SetUpdate(true);
    }

    public override void Close()
    {
        KillSequence();
        base.Close();
    }

    protected override void AddHandlers()
    {
        Bind(WinScoreBoxModel.ScoreName, OnScoreName);
        Bind(WinScoreBoxModel.ScoreIcon, OnScoreIcon);
    }

    private Tween Count(Text? text, int to, float duration)
    {
        // Each call captures its own running value, so the two counts stay apart. It keeps the
        // fraction; only the text is rounded.
        var shown = 0f;
        return Tweens.To(() => shown, value =>
        {
            shown = value;
            SetNumber(text, (int)MathF.Round(value));
        }, to, duration).SetEase(textAnimationEase);
    }

    private void KillSequence()
    {
        if (_sequence is not null && _sequence.IsActive()) _sequence.Kill();
        _sequence = null;
    }

    private static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.text = Texts.Amount(value);
    }

    private void OnScoreName(bool init, string value)
    {
        if (titleT is not null) titleT.text = Texts.Get(value);
    }

    private void OnScoreIcon(bool init, Sprite? value)
    {
        if (iconImage is null) return;
        iconImage.sprite = value;
        // Without an icon the image is turned off instead of drawing an empty graphic.
        iconImage.enabled = iconImage.sprite is not null;
    }
}
