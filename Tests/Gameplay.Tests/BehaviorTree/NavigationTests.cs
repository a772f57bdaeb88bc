/*
 * Checks path following and spline measurement directly on the components, with no behaviour tree.
 * The agent tests lay out Ground, and a Wall where needed, before they set a destination, then
 * step frames and read the position. The spline tests need no scene: they set knots and compare
 * lengths and positions with values worked out by hand.
 */
using System.Numerics;
using Engine;
using Platform.Navigation;
using Platform.Splines;

namespace Gameplay.Tests;

/// <summary>Agents walk the authored ground around walls; splines measure and evaluate evenly by length.</summary>
public sealed class NavigationTests : InLevelWorld
{
    /// <summary>
    /// The square reaches from -half to half on both axes, so Ground(5f) ends at 5.
    /// </summary>
    private static WalkableGround Ground(float half)
    {
        var ground = new GameObject("Walkable Ground").AddComponent<WalkableGround>();
        ground.areas.Add(new WalkableRect(new Vector2(-half), new Vector2(half), 0f));
        return ground;
    }

    private static void Wall(Vector3 center, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = center;
        wall.AddComponent<BoxCollider>().size = size;
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_and_never_through_it()
    {
        Ground(15f);
        Wall(new Vector3(0f, 1.5f, 5f), new Vector3(10f, 3f, 1f));
        var walker = new GameObject("Walker");
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 10f)));
        // The straight line is 10 units. The wall spans x from -5 to 5, so a way round its corners
        // comes to over 14.
        Assert.True(agent.remainingDistance > 10.5f, "the path goes around");

        // The limit of 480 frames ends the loop even if the agent gets stuck; the distance check
        // below then fails.
        for (var frame = 0; frame < 60 * 8 && agent.remainingDistance > 0.05f; frame++)
        {
            RunFrames(1);
            var p = walker.transform.position;
            // These bounds are the wall's half extents, 5 by 0.5, widened by 0.2, so passing too
            // close fails as well.
            Assert.False(MathF.Abs(p.X) < 5.2f && MathF.Abs(p.Z - 5f) < 0.7f, $"inside the wall at {p}");
        }
        Assert.True(Vector3.Distance(walker.transform.position, new Vector3(0f, 0f, 10f)) < 0.1f);
        Assert.True(walker.transform.forward.Z > 0.5f, "it turned toward its path");
    }

    [Fact]
    public void A_destination_off_the_walkable_ground_leads_to_its_nearest_open_point()
    {
        Ground(5f);
        var agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
        agent.speed = 5f;
        agent.SetDestination(new Vector3(0f, 0f, 30f));
        RunFor(3f);
        var p = agent.transform.position;
        Assert.InRange(p.Z, 4f, 5f);
    }

    [Theory]
    [InlineData(SplineKind.Polyline)]
    [InlineData(SplineKind.CatmullRom)]
    public void A_spline_passes_its_knots_and_its_normalised_time_runs_evenly_by_length(SplineKind kind)
    {
        var spline = new Spline(kind);
        // The knots are spaced unevenly, 2 and 8 units apart. Time counted by knots would give z =
        // 2 at 0.5, while time by length gives 5.
        spline.SetKnots([Vector3.Zero, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 10f)]);
        Assert.Equal(10f, spline.GetLength(), 1);
        Assert.Equal(Vector3.Zero, spline.EvaluatePosition(0f));
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 10f), spline.EvaluatePosition(1f)) < 1e-3f);
        Assert.Equal(5f, spline.EvaluatePosition(0.5f).Z, 1);
        Assert.Equal(3f, spline.PositionAtDistance(3f).Z, 1);
        Assert.True(spline.EvaluateTangent(0.5f).Z > 0.99f);
    }

    [Fact]
    public void A_closed_polyline_comes_back_to_its_first_knot()
    {
        var spline = new Spline(SplineKind.Polyline, closed: true);
        spline.SetKnots([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 3f)]);
        // The two drawn sides are 4 and 3 long, and the closing side adds the hypotenuse of 5.
        Assert.Equal(12f, spline.GetLength(), 3);
        Assert.True(spline.EvaluatePosition(1f).Length() < 1e-3f);
    }
}
