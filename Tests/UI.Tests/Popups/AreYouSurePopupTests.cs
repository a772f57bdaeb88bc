/*
 * Checks that the yes/no popup gives one answer per showing and is replaced, not reused, for the
 * next question. Ask mounts, fills and opens a popup whose handlers write to a shared answer list,
 * and the test presses a button twice before asking again.
 */
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The yes/no popup: one answer per question, raised while it is still stacked, then a fresh popup for the next question.</summary>
public sealed class AreYouSurePopupTests : RoadWorld
{
    private AreYouSurePopupController Ask(List<string> answers)
    {
        var popup = Shell.PopupSafeContainer!.Mount<AreYouSurePopupController>()!;
        popup.SetDialogue("Leave this offer behind?", null);
        // The stack count is taken inside the handler, so "yes 1" shows that the popup was still
        // stacked when it answered.
        popup.OnYesButtonPressed += () => answers.Add("yes " + PopupsManager.Instance.PopupsInUse.Count);
        popup.OnNoButtonPressed += () => answers.Add("no " + PopupsManager.Instance.PopupsInUse.Count);
        popup.Open();
        return popup;
    }

    [Theory]
    [InlineData(true, "yes 1", "button_click areyousure_yes")]
    [InlineData(false, "no 1", "button_click areyousure_no")]
    public void An_answer_is_given_once_while_stacked_and_the_next_question_is_a_fresh_popup(bool yes, string answer, string action)
    {
        BuildShell();
        var answers = new List<string>();
        var first = Ask(answers);
        var view = first.GetComponent<AreYouSureView>()!;
        // Clicks yes before any frame has run since Open. In the no case, an answer recorded here
        // would break the final comparison.
        Click(view.yesButton);
        RunFor(1f);

        var button = yes ? view.YesButton : view.NoButton;
        button!.onClick.Invoke();
        button.onClick.Invoke();
        RunFor(1f);
        var second = Ask(answers);

        Assert.Equal([answer], answers);
        Assert.Contains(action, UIActions());
        // The engine's bool conversion is false for a destroyed object, even though the reference
        // itself is not null.
        Assert.False(first);
        Assert.True(second);
        Assert.Equal("Leave this offer behind?", second.GetComponent<AreYouSureView>()!.dialogue!.text);
    }
}
