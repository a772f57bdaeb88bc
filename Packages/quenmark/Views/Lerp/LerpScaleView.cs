using System.Numerics;

namespace KorvessaGames.QuenmarkCore;

/// <summary>Scales its content root uniformly with the open amount.</summary>
public abstract class LerpScaleView : LerpView
{
    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        if (ContentRoot) ContentRoot!.transform.localScale = new Vector3(Evaluate(lerp));
    }
}

/// <summary>The model-bound <see cref="LerpScaleView"/>.</summary>
public abstract class LerpScaleView<TModel> : LerpView<TModel> where TModel : BaseModel
{
    protected override void SetOpen(float lerp)
    {
        currentOpenAmount = lerp;
        if (ContentRoot) ContentRoot!.transform.localScale = new Vector3(Evaluate(lerp));
    }
}
