using Engine.UI;
using Platform.ConsentPlatform;

namespace UI.Tests;

/// <summary>The consent platform's layers, the first thing a new player sees, in every shipped language on a 540x960 window.</summary>
public sealed class ConsentLayerInEveryLanguageTests : RoadWorld
{
    private static readonly ConsentLayerTexts English = ConsentLayerTexts.English;

    public static TheoryData<string> Codes() => new(LayoutCheck.Languages());

    [Theory]
    [MemberData(nameof(Codes))]
    public void Both_layers_speak_the_language_and_their_texts_fit(string code)
    {
        LayoutCheck.Speak(code);
        Usercentrics.Instance.ShowFirstLayer(static _ => { });
        RunFrames(2);
        var layer = Usercentrics.Instance.Layer!;
        var first = Shown(layer);
        AssertFits("first layer", LayoutCheck.Faults(layer));

        layer.MoreOptions();
        RunFrames(2);
        var second = Shown(layer);
        // The list's rows scroll under a mask that also takes their taps, so they are measured apart from the buttons below it.
        var list = layer.transform.Find("Second Layer/Service List")!;
        AssertFits("list", LayoutCheck.Faults(false, list));
        list.gameObject.SetActive(false);
        AssertFits("list's frame", LayoutCheck.Faults(layer));
        list.gameObject.SetActive(true);

        if (code == "en") return;
        // Words a language shares with English ("Services" in French) may stay; the sentences and the answers may not.
        string[] english = [English.Title, English.Intro, English.AcceptAll, English.DenyAll, English.MoreOptions, English.Save];
        Assert.DoesNotContain(first.Concat(second), text => english.Contains(text) || text.StartsWith("Purposes", StringComparison.Ordinal));
    }

    private static void AssertFits(string where, List<string> faults) => Assert.True(faults.Count == 0, where + ":\n" + string.Join("\n", faults));

    private static string[] Shown(ConsentLayerDialog layer) =>
        layer.GetComponentsInChildren<Text>().Where(static t => t.text.Length > 0).Select(static t => t.text).ToArray();
}
