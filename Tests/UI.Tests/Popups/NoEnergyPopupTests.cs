/*
 * Reaches the out-of-energy popup the way a player does, by tapping play with no energy, and
 * checks its two offers. The first test compares the button texts for each segment, and the second
 * taps the gold fill and reads gold, energy and the popup stack.
 */
using Game;
using Game.UI;
using KorvessaGames.FanwickModule;
using KorvessaGames.GameUtilities;

namespace UI.Tests;

/// <summary>The out-of-energy popup: its video offer by segment and its fill for the gold price it shows.</summary>
public sealed class NoEnergyPopupTests : RoadWorld
{
    private static NoEnergyController Popup => PopupsManager.Instance.NoEnergyController!;
    private static NoEnergyView View => Popup.GetComponent<NoEnergyView>()!;

    private void OpenPopup()
    {
        BuildShell();
        // Emptied before the tap, as it is the lack of energy that brings up the popup.
        SetEnergy(0);
        Click(Mission.playButton);
        RunFor(1f);
    }

    [Theory]
    [InlineData(SegmentationType.Free3, 5)]
    [InlineData(SegmentationType.Free1, 4)]
    [InlineData(SegmentationType.None, 1)]
    [InlineData(SegmentationType.Purchaser2, 2)]
    public void The_video_offer_restores_more_energy_for_free_segments(SegmentationType segment, int energy)
    {
        // The texts are compared character by character, so the culture is fixed for the whole
        // test.
        using var culture = EnUs();
        PlayerData.Segmentation = segment;
        OpenPopup();

        Assert.Equal($"<sprite=0>FREE<sprite name=energy>x{energy}", View.watchRewardedButtonText!.text);
        Assert.Equal("  FILL UP TO<sprite name=energy>x15\n<sprite name=gold>300", View.fillEnergyButtonText!.text);
    }

    /// <summary>
    /// The price is 300: exactly that much is enough, while 299 buys nothing and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(299, 299, false)]
    public void The_fill_charges_the_shown_price_or_sends_the_player_to_the_shop(int gold, int goldAfter, bool filled)
    {
        OpenPopup();
        Fanwick.SetOwnedQuantity(FanwickItemIds.Gold, gold);

        Click(View.fillEnergyButton);
        RunFor(1f);

        Assert.Equal(goldAfter, Fanwick.GetOwnedQuantity(FanwickItemIds.Gold));
        Assert.Equal(filled ? Config.maxRegenerateEnergy : 0, Energy);
        // The popup leaves the stack on both roads, after the fill and on the way to the shop.
        Assert.DoesNotContain(PopupsManager.Instance.PopupsInUse, p => p.type == PopupType.NoEnergy);
    }
}
