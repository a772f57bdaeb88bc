/*
 * Sets the game's language and compares complete texts with amounts in them: an offer popup's
 * prices and rewards, a catalogue item name and the reward exchange message. The machine culture
 * is pinned to EnUs before LayoutCheck.Speak picks the language, so German or French separators
 * can come only from the game's language.
 */
using Game;
using Game.UI;
using KorvessaGames.GameUtilities;
using KorvessaGames.PexmoorModule;

namespace UI.Tests;

/// <summary>Prices, rewards and counted names read as the player's language writes numbers, whatever the machine's own culture.</summary>
public sealed class AmountsInEveryLanguageTests : OfferWorld
{
    /// <summary>
    /// Named because in a literal this no-break space looks just like an ordinary one, yet the
    /// comparison would fail on the difference.
    /// </summary>
    private const char NarrowSpace = '\u202F';

    public static TheoryData<string, string, string, string> WelcomePack() => new()
    {
        // language, discounted price, full price, rewards (gold, money, bullets)
        { "en", "1.99 USD", "4.99 USD", "500 5,000 3" },
        { "de", "1,99 USD", "4,99 USD", "500 5.000 3" },
        { "es", "1,99 USD", "4,99 USD", "500 5.000 3" },
        { "fr", "1,99 USD", "4,99 USD", "500 5" + NarrowSpace + "000 3" },
        { "zh", "1.99 USD", "4.99 USD", "500 5,000 3" },
        { "zh-TW", "1.99 USD", "4.99 USD", "500 5,000 3" },
    };

    [Theory]
    [MemberData(nameof(WelcomePack))]
    public void The_welcome_packs_prices_and_rewards_follow_the_language(string code, string discounted, string price, string rewards)
    {
        using var machine = EnUs();
        LayoutCheck.Speak(code);
        PlayerData.CityLevelDictionary = new() { [0] = new() { [LevelType.StoryMode] = 3 } };
        // The simulated store is registered before the purchasing module initialises, and the loop
        // then runs so that prices are ready when the offer is built.
        SimulationPurchasingService.Register();
        Pexmoor.Instance.Initialize();
        RunFor(1.5f);
        BuildGame();

        // The task is dropped on purpose: the popup opens as the loop runs, and the test looks for
        // it afterwards.
        _ = Offers.ConditionsChecker.DisplayOfferIfNeeded(LoadingType.LoadMenu, true);
        RunFor(0.6f);
        // Requires exactly one open offer popup, so a second offer shown together with the welcome
        // pack also fails the test.
        var view = ViewOf(Assert.Single(OfferPopups(), IsOpen));

        Assert.Equal((discounted, price, rewards),
            (view.discountedPriceText!.text, view.priceText!.text, string.Join(" ", view.rewardContainers.Select(r => r.rewardAmount!.text))));
    }

    [Theory]
    [InlineData("en", "6,000 Money")]
    [InlineData("de", "6.000 Geld")]
    [InlineData("fr", "6\u202F000 d'argent")]
    public void A_counted_item_name_groups_its_count_as_the_language_does(string code, string name)
    {
        using var machine = EnUs();
        LayoutCheck.Speak(code);

        // The store catalogue writes its counts in English.
        Assert.Equal(name, Texts.Name("6,000 Money"));
    }

    [Fact]
    public void The_reward_exchange_popup_says_its_gold_in_german()
    {
        using var machine = EnUs();
        LayoutCheck.Speak("de");
        BuildShell();
        var popup = PopupsManager.Instance.RewardExchangePopupController!;

        // Four digits are needed to make the grouping visible: 1500 must read 1.500 in German,
        // where an English format would give 1,500.
        popup.Open(1500);
        RunFor(0.6f);

        Assert.Equal("Du hast diese Belohnung schon vollständig, daher wurde sie gegen <sprite name=gold>1.500 getauscht.",
            popup.GetComponent<RewardExchangePopupView>()!.descriptionText!.text);
    }
}
