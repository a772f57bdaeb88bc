using System.Numerics;
using Engine;

namespace Platform.Splines;

/// <summary>A spline placed in the scene: its knots are in this object's space, its answers in world space.</summary>
public sealed class SplineContainer : MonoBehaviour
{
    public Spline Spline { get; set; } = new();

    /// <summary>The world length; the container is taken as evenly scaled.</summary>
    public float CalculateLength() => Spline.GetLength() * transform.lossyScale.X;

    public Vector3 EvaluatePosition(float t) => transform.TransformPoint(Spline.EvaluatePosition(t));

    public Vector3 EvaluateTangent(float t) => transform.TransformDirection(Spline.EvaluateTangent(t));

    public Vector3 PositionAtDistance(float distance) => transform.TransformPoint(Spline.PositionAtDistance(distance / MathF.Max(transform.lossyScale.X, 1e-6f)));
}
