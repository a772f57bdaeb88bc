using System.Text;
using Engine;

namespace Game.UI;

/// <summary>
/// Reveals a page word by word, with a short random pause of real time after each word; a tap can show the
/// rest of the page at once. The revealed text keeps a space after its last word; a completed skip shows the page as written.
/// </summary>
public sealed class DialogueSimulator(Behaviour host)
{
    public const int ShortestPauseMilliseconds = 50;
    public const int LongestPauseMilliseconds = 149;

    private readonly StringBuilder _revealed = new();

    /// <summary>Raised once a page is fully shown.</summary>
    public event Action? OnDialogueComplete;

    /// <summary>Raised with the text to show, at each step of the reveal.</summary>
    public event Action<string>? OnDialogueChange;

    public bool IsDialogueComplete { get; private set; }

    /// <summary>The page being revealed; empty once a skip has shown it.</summary>
    public string CurrentDialogue { get; private set; } = "";

    /// <summary>Cancels the running reveal; none while no reveal runs.</summary>
    public CancellationTokenSource? CancellationTokenSource { get; private set; }

    /// <summary>Starts revealing <paramref name="page"/> and returns at once.</summary>
    public void DisplayDialogue(string page) => _ = RevealAsync(page);

    private async Task RevealAsync(string page)
    {
        CurrentDialogue = page;
        IsDialogueComplete = false;
        var source = new CancellationTokenSource();
        CancellationTokenSource = source;
        try
        {
            await DisplayDialogueAsync(page, source.Token);
        }
        finally
        {
            source.Dispose();
            if (CancellationTokenSource == source) CancellationTokenSource = null;
        }
    }

    /// <summary>The word-by-word reveal; empty pieces of doubled spaces count as words.</summary>
    public async Task DisplayDialogueAsync(string page, CancellationToken token)
    {
        _revealed.Clear();
        foreach (var word in page.Split(' '))
        {
            if (token.IsCancellationRequested)
            {
                ShowWholePage();
                break;
            }
            _revealed.Append(word).Append(' ');
            OnDialogueChange?.Invoke(_revealed.ToString());
            try
            {
                await EngineTask.Delay(host, Random.Shared.Next(ShortestPauseMilliseconds, LongestPauseMilliseconds + 1) / 1000f, true, token);
            }
            catch (OperationCanceledException)
            {
                ShowWholePage();
                break;
            }
        }
        IsDialogueComplete = true;
        OnDialogueComplete?.Invoke();
    }

    /// <summary>Shows the rest of the page at once; nothing while no reveal runs.</summary>
    public void CompleteDialogue() => CancellationTokenSource?.Cancel();

    private void ShowWholePage()
    {
        OnDialogueChange?.Invoke(CurrentDialogue);
        CurrentDialogue = "";
    }
}
