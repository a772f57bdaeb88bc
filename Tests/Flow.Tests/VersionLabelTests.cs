/*
 * Builds a version label over a chosen commit text and compares what it shows, with no error
 * logged.
 */
using Engine;
using Engine.UI;
using Game;
using KorvessaGames.GameUtilities;

namespace Flow.Tests;

public sealed class VersionLabelTests : FlowWorld
{
    private static VersionTextManager Label(byte? limit = null)
    {
        var node = new GameObject("Version", typeof(RectTransform));
        // Kept inactive while it is put together, so the limit is set before the label's enable
        // callbacks run.
        node.SetActive(false);
        node.AddComponent<Text>();
        var manager = node.AddComponent<VersionTextManager>();
        if (limit is { } value) manager._commitHashSizeLimit = value;
        node.SetActive(true);
        return manager;
    }

    /// <summary>
    /// No commit file gives the bare version without a dash, while a limit of 0 keeps the dash.
    /// </summary>
    [Theory]
    [InlineData(null, null, "v1.0.0")]
    [InlineData("0123456789\n", null, "v1.0.0-0123456")]
    [InlineData("abc", null, "v1.0.0-abc")]
    [InlineData("0123456789", (byte)0, "v1.0.0-")]
    public void The_label_shows_the_version_and_the_start_of_the_commit(string? commit, byte? limit, string expected)
    {
        UseAssetsWithCommitText(commit);

        var label = Label(limit);

        Assert.Equal(expected, label._versionText!.text);
        Assert.DoesNotContain(TakeLines(), l => l.type == LogType.Error);
    }
}
