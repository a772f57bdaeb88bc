/*
 * Checks the tutorial conditions against player state, one table row per situation, and the way
 * Condition.AllMet combines several. A row holds a label, a factory for the condition, an action
 * that arranges PlayerData and the expected answer. The theory runs the action, then builds the
 * condition and compares. Rows that arrange nothing rely on the fresh state each test starts from.
 */
using Game;
using KorvessaGames.GameUtilities;

namespace TutorialSystem.Tests;

public sealed class ConditionTests : TutorialWorld
{
    private static void At(int city, ulong level, LevelType mode = LevelType.StoryMode)
    {
        PlayerData.City = city;
        PlayerData.LevelMode = mode;
        PlayerData.Level = level;
    }

    /// <summary>
    /// The player's level stands on the left of the comparison and the given level on the right:
    /// with Greater and 3, level 4 holds and level 3 does not. City 0 and story mode must match as
    /// well, whatever the levels say.
    /// </summary>
    private static IsPlayerPlayedLevels PlayedLevels(CompressionType type, ulong level = 3) =>
        new() { city = 0, level = level, levelCompressionType = type, mode = LevelType.StoryMode };

    /// <summary>
    /// Factories and actions are delegates because xUnit reads this table before it constructs the
    /// test class; work done here directly would come before the world is set up. Some rows pin
    /// rules that are easy to miss. An undefined comparison fails. An empty segmentation list
    /// fails, yet an empty offer list holds. One purchased offer among several is enough to fail.
    /// With city 2 unlocked, city 1 counts as not the unlocked one, so the match is exact rather
    /// than "at least". A new city that is unlocked but not current does not count as newly
    /// unlocked.
    /// </summary>
    public static TheoryData<string, Func<Condition>, Action, bool> Cases => new()
    {
        { "greater than 3 at level 4", () => PlayedLevels(CompressionType.Greater), () => At(0, 4), true },
        { "greater than 3 at level 3", () => PlayedLevels(CompressionType.Greater), () => At(0, 3), false },
        { "at most 3 at level 3", () => PlayedLevels(CompressionType.LowerOrEqual), () => At(0, 3), true },
        { "at most 3 at level 1", () => PlayedLevels(CompressionType.LowerOrEqual), () => At(0, 1), true },
        { "at most 3 at level 4", () => PlayedLevels(CompressionType.LowerOrEqual), () => At(0, 4), false },
        { "equal 3 at level 3", () => PlayedLevels(CompressionType.Equal), () => At(0, 3), true },
        { "lower than 3 at level 3", () => PlayedLevels(CompressionType.Lower), () => At(0, 3), false },
        { "at least 3 at level 3", () => PlayedLevels(CompressionType.GreaterOrEqual), () => At(0, 3), true },
        { "unknown comparison", () => PlayedLevels((CompressionType)7), () => At(0, 3), false },
        { "levels in another city", () => PlayedLevels(CompressionType.Equal), () => At(1, 3), false },
        { "levels in another mode", () => PlayedLevels(CompressionType.Equal), () => At(0, 3, LevelType.SpecialOps), false },
        { "fresh story player", () => new IsPlayerNotPlayedAnyStoryLevel(), () => At(0, 1), true },
        { "story player at level 2", () => new IsPlayerNotPlayedAnyStoryLevel(), () => At(0, 2), false },
        { "fresh player in special ops", () => new IsPlayerNotPlayedAnyStoryLevel(), () => At(0, 1, LevelType.SpecialOps), false },
        { "pass discovered", () => new IsPassDiscovered(), () => PlayerData.IsPassDiscovered = true, true },
        { "pass not discovered", () => new IsPassDiscovered(), () => { }, false },
        { "reversed, pass not discovered", () => new IsPassDiscovered { reverse = true }, () => { }, true },
        { "reversed, pass discovered", () => new IsPassDiscovered { reverse = true }, () => PlayerData.IsPassDiscovered = true, false },
        { "current city", () => new IsCurrentCity { cityNumber = 1 }, () => PlayerData.City = 1, true },
        { "not the current city", () => new IsCurrentCityNot { cityNumber = 1 }, () => PlayerData.City = 1, false },
        { "browsed back from the new city", () => new IsNewCityUnlock { cityIndex = 1 }, () => { PlayerData.UnlockedCity = 1; PlayerData.City = 0; }, false },
        { "unlocked city", () => new IsUnlockedCity { cityNumber = 1 }, () => PlayerData.UnlockedCity = 1, true },
        { "unlocked city not", () => new IsUnlockedCityNot { cityNumber = 1 }, () => PlayerData.UnlockedCity = 2, true },
        { "segmentation equal", () => new IsPlayerSegmentationEqual { segmentationType = SegmentationType.Free2 }, () => PlayerData.Segmentation = SegmentationType.Free2, true },
        { "segmentation one of them", () => new IsPlayerSegmentationEqualOneOfThem { segmentationTypes = [SegmentationType.Free1, SegmentationType.None] }, () => { }, true },
        { "segmentation of an empty list", () => new IsPlayerSegmentationEqualOneOfThem(), () => { }, false },
        { "no offer types purchased of none", () => new IsOfferNotPurchasedYet(), () => PlayerData.PurchasedOffers = ["noads"], true },
        { "an offer type purchased", () => new IsOfferNotPurchasedYet { offerTypes = [OfferType.WelcomePack, OfferType.NoAdsPack] }, () => PlayerData.PurchasedOffers = ["noads"], false },
        { "offer not dismissed", () => new IsOfferNotDismissedYet { offerType = OfferType.NoAdsPack }, () => PlayerData.DismissOffers = ["welcomepack"], true },
        { "offer dismissed", () => new IsOfferNotDismissedYet { offerType = OfferType.WelcomePack }, () => PlayerData.DismissOffers = ["welcomepack"], false },
        { "second city tutorial pending", () => new IsSecondCityTutorialNotCompleted(), () => { }, true },
        { "second city tutorial done", () => new IsSecondCityTutorialNotCompleted(), () => PlayerData.IsSecondCityUnlocked = true, false },
        { "military level played", () => new IsPlayerPlayedAnyMilitaryLevel(), () => PlayerData.IsPlayerPlayedAnyMilitaryLevel = true, true },
        { "tutorial weapon equipped", () => new IsWeaponEquipped(), () => PlayerData.IsTutorialWeaponEquipped = true, true },
        { "in the main menu", () => new IsPlayerInMainMenuCondition(), () => { }, true },
        { "in a level", () => new IsPlayerInGameCondition(), () => { }, false },
    };

    /// <summary>
    /// To cover a new condition or edge case, add a row to Cases; a pair of rows with opposite
    /// answers shows that the state decides the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_condition_answers_for_the_player_state(string state, Func<Condition> condition, Action arrange, bool holds)
    {
        // The state is set before the condition exists, so a condition that reads PlayerData while
        // being built would see it too.
        arrange();

        // Comparing with the expected answer lets one assertion serve both outcomes, and the label
        // names the failing row.
        Assert.True(condition().IsConditionMet() == holds, state);
    }

    [Fact]
    public void An_array_holds_when_empty_and_stops_at_the_first_that_fails()
    {
        var counted = new CountingCondition();

        // No conditions means nothing can fail, so a tutorial step without any is not held back.
        Assert.True(Condition.AllMet([]));
        // The pass is undiscovered in a fresh world, so the first condition fails and the counter
        // behind it must not be asked. The order in the array matters here: with the counter
        // first, it would be asked once.
        Assert.False(Condition.AllMet([new IsPassDiscovered(), counted]));
        Assert.Equal(0, counted.asked);
    }

    private sealed class CountingCondition : Condition
    {
        public int asked;

        /// <summary>
        /// Counts the question and answers true, since the first call already makes the count 1. A
        /// false result from AllMet therefore comes from the other condition, not from this one.
        /// </summary>
        public override bool IsConditionMet() => ++asked > 0;
    }
}
