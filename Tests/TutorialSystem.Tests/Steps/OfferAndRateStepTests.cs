/*
 * Checks two steps that finish inside PlayStep with no frames run: an offer step that finds no
 * offer, and the rating step.
 */
using Engine;
using Game;
using KorvessaGames.SelvaneModule;

namespace TutorialSystem.Tests;

public sealed class OfferAndRateStepTests : TutorialGameWorld
{
    [Fact]
    public void An_offer_step_whose_offer_does_not_exist_logs_it_and_completes_at_once()
    {
        BuildShell();
        // Every offer type the game knows has an offer; one beyond them has none.
        var step = new DisplayOffer { Type = (OfferType)15 };
        var completed = 0;
        step.OnCompleted += () => completed++;

        step.PlayStep();

        Assert.Equal(1, completed);
        Assert.Contains("[DisplayOfferStep] Can't find offer for type 15", LinesOf(LogType.Error));
    }

    [Fact]
    public void The_rating_step_completes_each_time_the_rating_prompt_is_done()
    {
        // With this set the prompt is done without player input, so each PlayStep completes before
        // it returns; two plays on one step must count 2.
        Selvane.DontAskAgain = true;
        var step = new DisplayRate();
        var completed = 0;
        step.OnCompleted += () => completed++;

        step.PlayStep();
        step.PlayStep();

        Assert.Equal(2, completed);
    }
}
