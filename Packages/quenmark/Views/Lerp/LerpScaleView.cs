using System.Numerics;
using Engine;

namespace KorvessaGames.QuenmarkCore;

/// <summary>Scales its content root uniformly with the open amount.</summary>
public abstract class LerpScaleView : LerpView
{
    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        Scaling.Apply(ContentRoot, Evaluate(lerp));
    }

    protected override void SetClose(float lerp) => SetOpen(1f - lerp);
}

/// <summary>The model-bound <see cref="LerpScaleView"/>.</summary>
public abstract class LerpScaleView<TModel> : LerpView<TModel> where TModel : BaseModel
{
    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        Scaling.Apply(ContentRoot, Evaluate(lerp));
    }

    protected override void SetClose(float lerp) => SetOpen(1f - lerp);
}

internal static class Scaling
{
    /// <summary>Scales the content root uniformly, when there is one.</summary>
    public static void Apply(GameObject? contentRoot, float scale)
    {
        if (contentRoot) contentRoot!.transform.localScale = new Vector3(scale);
    }
}
