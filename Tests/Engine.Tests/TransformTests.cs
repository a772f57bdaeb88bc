/*
 * Checks that world placements stay right when an object, its parent or its grandparent changes
 * after they have been read. The one test builds a chain of three transforms and alternates reads
 * with changes, since a value kept from an earlier read would show up as a wrong position.
 */
using System.Numerics;

namespace Engine.Tests;

[Collection("World")]
public sealed class TransformTests : WorldTest
{
    /// <summary>
    /// Rotations leave small rounding errors, so points are compared by distance and not for
    /// equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_world_placement_read_once_follows_every_later_change_of_the_object_or_any_parent()
    {
        var root = new GameObject("Root").transform;
        var middle = new GameObject("Middle").transform;
        var leaf = new GameObject("Leaf").transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        leaf.localPosition = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), leaf.position);

        root.position = new Vector3(0, 5, 0);
        Near(new Vector3(1, 5, 0), leaf.position);
        // The middle is read (and so worked out) before its parent changes again.
        Near(new Vector3(0, 5, 0), middle.position);
        root.localScale = new Vector3(2, 2, 2);
        middle.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The quarter turn takes the leaf's (1, 0, 0) to (0, 0, -1), the root's scale doubles it
        // to -2, and the root's height adds 5.
        Near(new Vector3(0, 5, -2), leaf.position);
        Near(Vector3.Transform(Vector3.UnitZ, middle.localRotation), leaf.forward);
        Near(new Vector3(1, 0, 0), leaf.InverseTransformPoint(leaf.TransformPoint(new Vector3(1, 0, 0))));

        var other = new GameObject("Other").transform;
        other.position = new Vector3(10, 0, 0);
        // With false the local position (1, 0, 0) is kept, so the leaf moves to 10 + 1 = 11 and
        // drops the old parents' scale and turn.
        leaf.SetParent(other, false);
        Near(new Vector3(11, 0, 0), leaf.position);
        other.Translate(new Vector3(0, 0, 3));
        Near(new Vector3(11, 0, 3), leaf.localToWorldMatrix.Translation);
    }
}
