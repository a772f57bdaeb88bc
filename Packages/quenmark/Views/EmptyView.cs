using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>Opens and closes at once by showing or hiding its content root; both events come inside the command.</summary>
public abstract class EmptyView : BaseView
{
    protected override void InitiateOpen() => InstantTransition.Open(this, ContentRoot);
    protected override void InitiateClose() => InstantTransition.Close(this, ContentRoot);
    protected override void InitiateReset() => ContentRoot!.SetActive(false);
}

/// <summary>The model-bound <see cref="EmptyView"/>.</summary>
public abstract class EmptyView<TModel> : BaseView<TModel> where TModel : BaseModel
{
    protected override void InitiateOpen() => InstantTransition.Open(this, ContentRoot);
    protected override void InitiateClose() => InstantTransition.Close(this, ContentRoot);
    protected override void InitiateReset() => ContentRoot!.SetActive(false);
}

/// <summary>An instant view of a plain element, such as a blocker overlay.</summary>
public sealed class StandaloneEmptyView : EmptyView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

/// <summary>A view without a content root is a template error and fails here.</summary>
internal static class InstantTransition
{
    public static void Open(View view, GameObject? contentRoot)
    {
        view.OnOpenBegin?.Invoke();
        contentRoot!.SetActive(true);
        view.OnOpenComplete();
    }

    public static void Close(View view, GameObject? contentRoot)
    {
        view.OnCloseBegin?.Invoke();
        contentRoot!.SetActive(false);
        view.OnCloseComplete();
    }
}
