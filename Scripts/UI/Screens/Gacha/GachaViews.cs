/*
 * Draws the chest screens from their models. Each view binds its model's keys to handlers, and a
 * handler writes the new value into whichever of its texts, images and buttons are present. The
 * views take no taps themselves; the controllers attach to their buttons. The chest button's view
 * also owns an endless shine tween, which its count handler starts and stops and which has to end
 * when the handlers are removed or the view is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Style;
using KorvessaGames.GachaModule;
using KorvessaGames.Localization;
using KorvessaGames.QuenmarkCore;
using KorvessaGames.QuenmarkCore.Widgets;
using Platform.SkeletalAnimation;
using Platform.Tweening;

namespace Game.UI;

/// <summary>The chests tab: the owned keys, the buy-key button and one button per chest kind.</summary>
public sealed class GachaScreenView : EmptyView<GachaScreenModel>
{
    public Text? keyCountText;
    public Button? buyKeyButton;

    protected override void AddHandlers() => Bind(GachaScreenModel.KeyCount, OnKeyCount);

    private void OnKeyCount(bool init, int value)
    {
        if (keyCountText is not null) keyCountText.text = value.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One chest kind: its picture, how many are owned, and an open button that shines while there is one to open.</summary>
public sealed class GachaChestButtonView : EmptyView<GachaChestButtonModel>
{
    public const string OpenText = "OPEN";
    /// <summary>
    /// Added after the caption has been translated, so the icon tag is not part of the text looked
    /// up. The preview's open button uses it too.
    /// </summary>
    public const string KeyCost = " <sprite name=key>x1";

    public Image? chestImage;
    public Text? chestCountT;
    public Button? openButton;
    public Text? openButtonT;
    /// <summary>The light that sweeps over the open button.</summary>
    public Image? openButtonShine;

    /// <summary>
    /// The running sweep, or null while the light is off.
    /// </summary>
    private Tween? openButtonShineEffect;

    public void SetChest(string? icon)
    {
        if (chestImage is not null) chestImage.sprite = IconSprites.Find(icon);
    }

    protected override void AddHandlers() => Bind(GachaChestButtonModel.ChestCount, OnChestCount);

    protected override void RemoveHandlers()
    {
        StopShine();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopShine();
    }

    /// <summary>
    /// The count decides the button's whole state. At 0 it is disabled, grey and dark with a plain
    /// caption; from 1 upwards it can be tapped, shows the key cost and shines.
    /// </summary>
    private void OnChestCount(bool init, int count)
    {
        if (chestCountT is not null) chestCountT.text = count.ToString(CultureInfo.InvariantCulture);
        if (openButton is not null)
        {
            openButton.interactable = count > 0;
            if (openButton.targetGraphic is { } face) face.color = count > 0 ? UIStyle.Colors.Accent : UIStyle.Colors.Disabled;
        }
        if (openButtonT is not null) openButtonT.text = count > 0 ? Texts.Get(OpenText) + KeyCost : Texts.Get(OpenText);
        if (count > 0) StartShine();
        else StopShine();
    }

    private void StartShine()
    {
        // A sweep already running is left alone, so a count going from 2 to 3 does not restart it.
        if (openButtonShine is null || openButtonShineEffect is { } running && running.IsActive()) return;
        openButtonShine.gameObject.SetActive(true);
        // Cleared first, because the tween goes from the current alpha to 0.45 and back.
        openButtonShine.color = openButtonShine.color with { a = 0f };
        openButtonShineEffect = openButtonShine.FadeTo(0.45f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>
    /// May be called when nothing is running, as happens when the count is 0 from the start.
    /// </summary>
    private void StopShine()
    {
        openButtonShineEffect?.Kill();
        openButtonShineEffect = null;
        openButtonShine?.gameObject.SetActive(false);
    }
}

/// <summary>The preview of a chest: its animated picture, its city, and the cards of what it may give.</summary>
public sealed class GachaChestPreviewScreenView : EmptyView<GachaChestPreviewScreenModel>
{
    public const string CityFormat = "C{0}";

    public Button? openButton;
    public Text? openButtonT;
    public Button? backButton;
    public SkeletonGraphic? chestSkeleton;
    public Text? chestCityText;
    public Text? chestNameText;

    protected override void AddHandlers()
    {
        Bind(GachaChestPreviewScreenModel.Chest, OnChest);
        Bind(GachaChestPreviewScreenModel.ChestCity, OnChestCity);
    }

    private void OnChest(bool init, ChestItem? value)
    {
        // Before a chest is chosen the value is null, and the parts keep what the template gave
        // them.
        if (value is not ChestItem chest) return;
        if (chestSkeleton is not null) chestSkeleton.Skin = chest.chestSkin;
        if (chestNameText is not null) chestNameText.text = Texts.Name(chest.title).ToUpperInvariant();
        // Written here, with the chest, since the template leaves this caption empty.
        if (openButtonT is not null) openButtonT.text = Texts.Get(GachaChestButtonView.OpenText) + GachaChestButtonView.KeyCost;
    }

    private void OnChestCity(bool init, int value)
    {
        // The value already counts from one, so 3 is shown as C3.
        if (chestCityText is not null) chestCityText.text = Texts.Format(CityFormat, value);
    }
}

/// <summary>One possible reward: its picture, name and chance, framed in its rarity's look.</summary>
public sealed class GachaRewardCardView : EmptyView<GachaRewardCardModel>
{
    public Image? rewardImage;
    public Text? rewardNameText;
    public Text? probabilityText;
    public Image? backgroundImage;
    public Image? frameImage;

    protected override void AddHandlers() => Bind(GachaRewardCardModel.Reward, OnReward);

    private void OnReward(bool init, GachaReward? value)
    {
        // An empty model draws nothing; the controller sets the reward before it opens the card.
        if (value is not GachaReward reward) return;
        if (rewardImage is not null)
        {
            rewardImage.sprite = IconSprites.Find(reward.Thumbnail);
            // Cards have their own size multiplier, separate from the one the opening screen uses.
            rewardImage.rectTransform.localScale = new Vector3(reward.CardSizeMultiplier, reward.CardSizeMultiplier, 1f);
        }
        if (rewardNameText is not null) rewardNameText.text = Texts.Name(reward.rewardName);
        // The weight is printed as it stands, not divided by the pool's total, so a weight of 5
        // reads as 5 percent. The number follows the active language's format.
        if (probabilityText is not null) probabilityText.text = "%" + StringUtility.FormatFloatNumber(reward.weight, LanguageCulture.Active);
        var look = UIManager.Instance.Config.GetRarityConfig(reward.rarity);
        // A rarity with no background of its own leaves the present sprite in place, while the
        // frame's colour is set either way.
        if (backgroundImage is not null && look.Background is { } background) backgroundImage.sprite = background;
        if (frameImage is not null) frameImage.color = look.FrameColor;
    }
}
