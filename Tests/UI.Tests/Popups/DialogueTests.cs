/*
 * Checks the timing and paging of the dialogue popup. OpenDialogue fills the model, records each
 * text change with its real time, and opens the popup. The tests then advance time in millisecond
 * frames or longer runs and compare the recorded steps and the view. A tap on the container either
 * completes the page being revealed or turns to the next one, and the last page leaves the close
 * button as the way out.
 */
using Engine;
using Engine.UI;
using Game;
using Game.UI;
using KorvessaGames.QuenmarkCore;

namespace UI.Tests;

/// <summary>The paged dialogue: each page revealed a word at a time, a tap that shows the rest at once, and the close after the last page.</summary>
public sealed class DialogueTests : ShellWorld
{
    // Millisecond frames, so every pause is seen to the millisecond.
    private const float Millisecond = 0.001f;

    private readonly List<(string text, float at)> _shown = [];
    private DialogueController _dialogue = null!;
    private DialogueView _view = null!;

    private void OpenDialogue(params string[] pages)
    {
        BuildShell();
        _dialogue = Manager.PopupSafeContainer!.Mount<DialogueController>()!;
        _view = _dialogue.GetComponent<DialogueView>()!;
        _dialogue.Model.Set(DialogueModel.Title, "FIRST BRIEFING");
        _dialogue.Model.Set(DialogueModel.Dialogues, pages.ToList());
        _dialogue.Model.Set(DialogueModel.Character, DialogueCharacters.Commander.Data);
        // Subscribed before Open, so the first word is recorded too.
        _dialogue.DialogueSimulator.OnDialogueChange += text => _shown.Add((text, Time.realtimeSinceStartup));
        _dialogue.DialogueSimulator.OnDialogueComplete += () => _shown.Add(("complete", Time.realtimeSinceStartup));
        _dialogue.Open();
    }

    private void RunMilliseconds(int count) => Loop.RunFrames(count, Millisecond);

    /// <summary>
    /// Requires a finished fade as well as a group that takes input; a half-faded button does not
    /// count as visible.
    /// </summary>
    private static bool Visible(CanvasGroup? group) => group is { alpha: > 0.99f, interactable: true, blocksRaycasts: true };

    /// <summary>
    /// The page is split at single spaces and each piece is shown with a space after it. Two spaces
    /// in a row therefore make an empty piece with its own step and pause, "Hold  ", and a fully
    /// revealed page ends in a space.
    /// </summary>
    [Theory]
    [InlineData("Hold fire", new[] { "Hold ", "Hold fire " })]
    [InlineData("Hold  fire", new[] { "Hold ", "Hold  ", "Hold  fire " })]
    public void A_page_is_revealed_a_word_at_a_time_with_a_pause_of_50_to_149_milliseconds_after_each(string page, string[] steps)
    {
        OpenDialogue(page);
        RunMilliseconds(1000);

        Assert.Equal([.. steps, "complete"], _shown.Select(s => s.text));
        // Starts at 1 to compare each entry with the one before it. The final "complete" also
        // comes after a pause. The limits allow half a millisecond below 50 and above 150.
        for (var i = 1; i < _shown.Count; i++)
            Assert.InRange(_shown[i].at - _shown[i - 1].at, 0.0495f, 0.1505f);
        Assert.Equal(steps[^1], _view.dialogueT!.text);
        Assert.Equal(("FIRST BRIEFING", "Commander Voss"), (_view.titleT!.text, _view.characterNameT!.text));
        Assert.NotNull(_view.characterImage!.sprite);
        Assert.True(_view.BGLens!.activeSelf);
    }

    [Fact]
    public void A_tap_mid_reveal_shows_the_page_as_written_and_the_next_tap_turns_to_the_next_page()
    {
        OpenDialogue("Welcome to the unit, rookie.", "Slide to zoom, then take the shot.");
        // Shorter than the smallest pause of 50 milliseconds, so just the first word is out.
        RunMilliseconds(20);
        Assert.Equal("Welcome ", _view.dialogueT!.text);

        Click(_view.containerButton);
        RunFrames(1);
        // No trailing space here: the tap puts in the page's own text instead of finishing the
        // word-by-word build.
        Assert.Equal("Welcome to the unit, rookie.", _view.dialogueT.text);
        Assert.True(_dialogue.DialogueSimulator.IsDialogueComplete);
        Assert.Null(_dialogue.DialogueSimulator.CancellationTokenSource);
        RunFor(1.1f);
        Assert.True(Visible(_view.nextBCanvasGroup));
        Assert.False(Visible(_view.closeBCanvasGroup));

        Click(_view.containerButton);
        RunFrames(1);
        Assert.Equal((1, "Slide "), (_dialogue.CurrentPageIndex, _view.dialogueT.text));
        // The seven words take at most about 1.05 seconds, which leaves time for the close button
        // to fade in.
        RunFor(2.5f);
        Assert.Equal("Slide to zoom, then take the shot. ", _view.dialogueT.text);
        Assert.False(Visible(_view.nextBCanvasGroup));
        Assert.True(Visible(_view.closeBCanvasGroup));
        // There is no further page, so taps on the container are switched off.
        Assert.False(_view.containerButton!.interactable);
    }

    [Fact]
    public void The_close_button_of_the_last_page_closes_the_dialogue_and_reports_it_once_the_close_has_played()
    {
        OpenDialogue("Good hunting.");
        var closed = 0;
        _dialogue.OnDialogueClosed += () => closed++;
        RunFor(2f);
        Assert.False(Visible(_view.nextBCanvasGroup));
        Assert.True(Visible(_view.closeBCanvasGroup));

        Click(_view.closeButton);
        // The event waits for the closing to play and must not fire inside the click.
        Assert.Equal(0, closed);
        RunFor(1f);

        Assert.Equal(1, closed);
        Assert.False(Popups.PopupsInUse.Count > 0);
    }

    /// <summary>
    /// Runs the handlers directly, without looking at whether the button is interactable, so a test
    /// has to assert that separately.
    /// </summary>
    private static void Click(Button? button) => button!.onClick.Invoke();
}
