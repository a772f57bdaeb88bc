using System.Collections;
using Engine;
using KorvessaGames.Orlisk.Utilities;
using Platform.DebugPanel;

namespace KorvessaGames.Orlisk;

/// <summary>
/// The base of a module's page in the debug options panel: the module's state in fixed rows first, then
/// the module's own rows, collapsed behind an expand button. Every entry carries the module's type name
/// as its category. The rows are added 5 s of real time after <see cref="Initialize"/>, and only when
/// the panel has been initialised by then.
/// </summary>
public abstract class ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>
    where TModuleDebugger : ModuleDebugger<TModuleDebugger, TModule, TModuleConfig>
    where TModule : Module<TModule, TModuleConfig, TModuleDebugger>
    where TModuleConfig : ModuleConfig
{
    private static readonly SingleInstance<TModuleDebugger> LazyInstance = new();
    private static readonly WaitForSecondsRealtime PanelDelay = new(5f);
    private static readonly string Category = typeof(TModule).Name;

    private readonly OptionContainer _addOptionalContainer = new();
    private bool _initialized;

    public static TModuleDebugger Instance => LazyInstance.Value;

    public static TModule Module => Module<TModule, TModuleConfig, TModuleDebugger>.Instance;

    public static TModuleConfig? ModuleConfig => Module<TModule, TModuleConfig, TModuleDebugger>.Config;

    /// <summary>The expanded view: the collapse button and the module's own rows.</summary>
    public OptionContainer OptionalContainer { get; } = new();

    /// <summary>Schedules the page; nothing once its rows exist.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        MainThreadDispatcher.Instance.Enqueue(AddRowsWhenPanelIsReady());
    }

    /// <summary>Rebuilds the module's own rows and collapses the page.</summary>
    public void RefreshOptionalContainer()
    {
        // Before the page is built there is nothing to rebuild; the build adds fresh rows.
        if (!_initialized) return;
        for (var i = OptionalContainer.Count - 1; i > 0; i--) OptionalContainer.RemoveAt(1);
        CollapseOptions();
        InitializeOptionalParameters();
    }

    /// <summary>The fixed rows; derived pages call this first.</summary>
    protected virtual void InitializeRequiredParameters()
    {
        AddRequiredView("Enabled", static () => ModuleConfig?.Enabled ?? false, null, int.MinValue);
        AddRequiredView("Ready", static () => Module.Ready, null, int.MinValue + 1);
        AddRequiredView("State", static () => Module.State.Value.ToString(), null, int.MinValue + 2);
        AddRequiredView("FailureReason", static () => Module.FailureReason.ToString(), null, int.MinValue + 3);
        if (ModuleConfig is not { AutoInitialize: true })
            AddRequiredButton("Initialize", static () => Module.Initialize(), int.MinValue + 4);
        AddRequiredView("InitializationDuration", static () => Module.InitializationDuration, null, int.MinValue + 5);
        AddButton(_addOptionalContainer, "ExpandOptions", ExpandOptions, 0);
        AddButton(OptionalContainer, "CollapseOptions", CollapseOptions, 0);
        DebugOptionsPanel.AddOptionContainer(_addOptionalContainer);
    }

    /// <summary>The module's own rows, added to <see cref="OptionalContainer"/>.</summary>
    protected abstract void InitializeOptionalParameters();

    /// <summary>A row shown always, straight on the panel; without a setter it is read-only.</summary>
    protected void AddRequiredView<T>(string name, Func<T> getter, Action<T>? setter, int sortPriority) =>
        DebugOptionsPanel.AddOption(DebugProperty.Create(name, Category, getter, setter, sortPriority));

    protected void AddRequiredButton(string name, Action callback, int sortPriority) =>
        DebugOptionsPanel.AddOption(new DebugButton(name, Category, callback, sortPriority));

    protected void AddOptionalView<T>(string name, Func<T> getter, Action<T>? setter, int sortPriority) =>
        AddView(OptionalContainer, name, getter, setter, sortPriority);

    protected void AddOptionalButton(string name, Action callback, int sortPriority) =>
        AddButton(OptionalContainer, name, callback, sortPriority);

    protected void AddView<T>(OptionContainer container, string name, Func<T> getter, Action<T>? setter, int sortPriority) =>
        container.Add(DebugProperty.Create(name, Category, getter, setter, sortPriority));

    protected void AddButton(OptionContainer container, string name, Action callback, int sortPriority) =>
        container.Add(new DebugButton(name, Category, callback, sortPriority));

    private IEnumerator AddRowsWhenPanelIsReady()
    {
        yield return PanelDelay;
        // A second Initialize() within the delay schedules a second routine; only one may build the page, or every row
        // and the expand button would show twice.
        if (_initialized || !DebugOptionsPanel.IsInitialized) yield break;
        InitializeRequiredParameters();
        InitializeOptionalParameters();
        _initialized = true;
    }

    private void ExpandOptions()
    {
        DebugOptionsPanel.AddOptionContainer(OptionalContainer);
        DebugOptionsPanel.RemoveOptionContainer(_addOptionalContainer);
    }

    private void CollapseOptions()
    {
        DebugOptionsPanel.RemoveOptionContainer(OptionalContainer);
        DebugOptionsPanel.AddOptionContainer(_addOptionalContainer);
    }
}
