/*
 * Plays Dialogue steps over the menu shell and follows the popup from opening to its close button.
 * Play counts completions in _completed, and ReadAndClose runs the clock around the click, so a
 * test can check the state before and after closing. The cases differ in the popup's parent: the
 * tutorial panel, which also lists it in ActivePanels, or the offer container, which leaves that
 * list empty.
 */
using Game;
using Game.UI;

namespace TutorialSystem.Tests;

/// <summary>The dialogue step: where its popup goes, the tutorial panel's count while it is open, and the step's end when it has closed.</summary>
public sealed class DialogueStepTests : TutorialGameWorld
{
    private int _completed;

    private Dialogue Play(DialogueType type, params string[] pages)
    {
        var step = new Dialogue { title = "ON THE ROOF", type = type, character = DialogueCharacters.Handler, dialogues = [.. pages] };
        // Subscribed before PlayStep, because a step without pages completes inside that call and
        // would otherwise go uncounted.
        step.OnCompleted += () => _completed++;
        step.PlayStep();
        return step;
    }

    private void ReadAndClose(DialogueController dialogue)
    {
        RunFor(3f);
        dialogue.GetComponent<DialogueView>()!.closeButton!.onClick.Invoke();
        RunFor(1f);
    }

    [Fact]
    public void A_tutorial_dialogue_shows_in_the_tutorial_panel_and_counts_as_one_of_its_overlays_until_closed()
    {
        BuildShell();
        var counts = new List<int>();
        TutorialManager.Instance.OnActiveTutorialPanelsChanged += (count, _) => counts.Add(count);

        Play(DialogueType.TutorialRelated, "Eyes on the avenue.");
        var dialogue = TutorialManager.Panel!.GetComponentInChildren<DialogueController>()!;
        Assert.Equal(("ON THE ROOF", "Handler Kade"), (dialogue.GetComponent<DialogueView>()!.titleT!.text, dialogue.GetComponent<DialogueView>()!.characterNameT!.text));
        // The panel list holds names, not objects, so the popup is matched by its game object's
        // name.
        Assert.Equal(dialogue.gameObject.name, Assert.Single(TutorialManager.Instance.ActivePanels));
        Assert.Equal(0, _completed);

        ReadAndClose(dialogue);
        Assert.Equal(1, _completed);
        // Opening reports 1 and closing reports 0; a popup registered or released twice would add
        // entries here.
        Assert.Equal([1, 0], counts);
        // The variable still holds a reference; the engine object converts to false once it is
        // destroyed, so this tells a removed popup from a hidden one.
        Assert.False(dialogue);
    }

    [Fact]
    public void An_offer_dialogue_shows_among_the_offers_and_leaves_the_tutorial_panel_alone()
    {
        BuildShell();
        Play(DialogueType.OfferRelated, "A deal for you.");
        var dialogue = OfferManager.Instance.Container!.GetComponentInChildren<DialogueController>()!;
        Assert.Empty(TutorialManager.Instance.ActivePanels);

        ReadAndClose(dialogue);
        Assert.Equal(1, _completed);
        Assert.Empty(TutorialManager.Instance.ActivePanels);
    }

    [Fact]
    public void A_dialogue_without_pages_completes_at_once_and_shows_nothing()
    {
        BuildShell();
        Play(DialogueType.TutorialRelated);

        Assert.Equal(1, _completed);
        Assert.Empty(TutorialManager.Instance.ActivePanels);
        Assert.Null(Engine.EngineObject.FindObjectOfType<DialogueController>());
    }
}
