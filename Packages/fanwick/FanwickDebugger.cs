using KorvessaGames.Orlisk;

namespace KorvessaGames.FanwickModule;

/// <summary>The inventory's debug page: one live row per owned item once the inventory is ready.</summary>
public sealed class FanwickDebugger : ModuleDebugger<FanwickDebugger, Fanwick, FanwickConfig>
{
    private bool _rowsWaitForReady;

    protected override void InitializeOptionalParameters()
    {
        // Items added later get their rows at the next refresh.
        AddOptionalButton("RefreshOptionalContainer", RefreshOptionalContainer, 0);
        if (Module.Ready)
        {
            AddEntryRows();
            return;
        }
        if (_rowsWaitForReady) return;
        _rowsWaitForReady = true;
        Module.WhenInitialized(() =>
        {
            _rowsWaitForReady = false;
            AddEntryRows();
        });
    }

    private void AddEntryRows()
    {
        var priority = 1;
        foreach (var entry in Fanwick.GetEntries()) AddOptionalView(entry.item.Id, () => entry.quantity, null, priority++);
    }
}
