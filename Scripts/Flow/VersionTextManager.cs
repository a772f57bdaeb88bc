using Engine;
using Engine.UI;
using KorvessaGames.GameUtilities;

namespace Game;

/// <summary>A label showing "v", the application version and, when the build carries one, "-" and the start of its commit.</summary>
public sealed class VersionTextManager : MonoBehaviour
{
    /// <summary>The label; when none is set, the text on this object.</summary>
    public Text? _versionText;

    /// <summary>How many characters of the commit text are shown.</summary>
    public byte _commitHashSizeLimit = 7;

    public void UpdateVersionText()
    {
        if (_versionText is null) return;
        var label = "v" + Application.version;
        if (CommitHash.TryRead(out var commit))
            label += "-" + (commit.Length > _commitHashSizeLimit ? commit[.._commitHashSizeLimit] : commit);
        _versionText.text = label;
    }

    protected override void Awake()
    {
        _versionText ??= GetComponent<Text>();
        UpdateVersionText();
    }
}
