/*
 * Turns the open amount of a fading or scaling view into the value it shows. The base view's
 * SetOpen stores the raw amount, passes it to Evaluate and applies the result as alpha or uniform
 * scale. As the raw amount is what is kept, a reversed transition resumes without inverting the
 * curve.
 */
using Engine;

namespace KorvessaGames.QuenmarkCore;

// The eases of the interpolated views: straight, or through a curve (by default slow at both ends, 3t² − 2t³).

public abstract class FadedView : LerpFadeView
{
    public override float Evaluate(float lerp) => lerp;
}

public abstract class FadedView<TModel> : LerpFadeView<TModel> where TModel : BaseModel
{
    public override float Evaluate(float lerp) => lerp;
}

public abstract class CurveFadeView : LerpFadeView
{
    public AnimationCurve animationCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// With the default curve an amount of 0.25 gives 3 · 0.0625 − 2 · 0.015625 = 0.15625 as alpha;
    /// the value at 1 is where an open view rests.
    /// </summary>
    public override float Evaluate(float lerp) => animationCurve.Evaluate(lerp);
}

public abstract class CurveFadeView<TModel> : LerpFadeView<TModel> where TModel : BaseModel
{
    public AnimationCurve animationCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public override float Evaluate(float lerp) => animationCurve.Evaluate(lerp);
}

public abstract class ScaledView : LerpScaleView
{
    public override float Evaluate(float lerp) => lerp;
}

public abstract class ScaledView<TModel> : LerpScaleView<TModel> where TModel : BaseModel
{
    public override float Evaluate(float lerp) => lerp;
}

public abstract class CurveScaleView : LerpScaleView
{
    public AnimationCurve animationCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// The result is applied unclamped, so a curve that rises above 1 midway makes the content
    /// overshoot its full size.
    /// </summary>
    public override float Evaluate(float lerp) => animationCurve.Evaluate(lerp);
}

public abstract class CurveScaleView<TModel> : LerpScaleView<TModel> where TModel : BaseModel
{
    public AnimationCurve animationCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public override float Evaluate(float lerp) => animationCurve.Evaluate(lerp);
}

// Ready-made views of plain elements such as blocker overlays: no model, no handlers.

public sealed class StandaloneFadedView : FadedView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class StandaloneCurveFadeView : CurveFadeView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

/// <summary>
/// With no content root assigned, the template check picks the child "Root", not this object as the
/// fades do, so what should scale belongs under that child.
/// </summary>
public sealed class StandaloneScaledView : ScaledView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}

public sealed class StandaloneCurveScaleView : CurveScaleView
{
    protected override void AddHandlers() { }
    protected override void RemoveHandlers() { }
}
