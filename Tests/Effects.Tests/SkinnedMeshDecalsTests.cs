/*
 * Projects decals with SkinnedMeshDecals.RenderDecal onto a body built from primitive shapes and
 * checks the patches it leaves. Part adds a bone with a scaled mesh below it, Project fires one
 * 0.1 m decal along +Z, and Patches collects what the body's DecalMap components hold. A hit makes
 * a patch under the bone it struck, so it moves with that bone; a miss returns false and leaves
 * none.
 */
using System.Numerics;
using Engine;
using Platform.Decals;
using TestSupport;

namespace Effects.Tests;

/// <summary>Decals projected onto a body of primitive parts: where they land, what they follow, what they miss.</summary>
[Collection("Effects")]
public sealed class SkinnedMeshDecalsTests : EngineWorldTest
{
    private readonly Material _blood = new() { name = "Blood", color = new Color(0.4f, 0f, 0f) };
    private readonly GameObject _body;

    public SkinnedMeshDecalsTests() => _body = new GameObject("Body");

    /// <summary>A part of the body at <paramref name="at"/>: a bone holding a scaled shape, as the characters are built.</summary>
    private Transform Part(PrimitiveType shape, Vector3 at, Vector3 scale)
    {
        var bone = new GameObject(shape + " Bone");
        bone.transform.SetParent(_body.transform, false);
        bone.transform.localPosition = at;
        // The scale sits on a mesh object below the bone, so a patch parented to the bone is not
        // stretched with the shape.
        var mesh = new GameObject(shape + " Mesh");
        mesh.transform.SetParent(bone.transform, false);
        mesh.transform.localScale = scale;
        mesh.AddComponent<MeshRenderer>().primitive = shape;
        return bone.transform;
    }

    // The projector looks along +Z from 0.3 m in front of the part's near side.
    private bool Project(Vector3 from, float depth = 0.5f) =>
        SkinnedMeshDecals.RenderDecal(_body.transform, _blood, from, Quaternion.Identity, new Vector2(0.1f, 0.1f), depth);

    /// <summary>
    /// Empty when nothing has been hit, as a body without any DecalMap yields no patches.
    /// </summary>
    private GameObject[] Patches() => _body.GetComponents<DecalMap>().SelectMany(m => m.Patches).ToArray();

    [Theory]
    [InlineData(PrimitiveType.Sphere, 0.12f)]
    [InlineData(PrimitiveType.Cube, 0.11f)]
    [InlineData(PrimitiveType.Capsule, 0.1f)]
    [InlineData(PrimitiveType.Cylinder, 0.15f)]
    public void A_decal_lands_on_the_drawn_surface_of_a_stretched_part_and_faces_the_projector(PrimitiveType shape, float halfDepth)
    {
        var part = Part(shape, new Vector3(0.05f, 1f, 2f), new Vector3(0.2f, shape == PrimitiveType.Capsule ? 0.3f : 0.4f, halfDepth * 2f));

        // For the sphere the near side is at 2 - 0.12 = 1.88 and the projector at 1.58. The
        // surface is 0.3 away, within the default depth of 0.5.
        Assert.True(Project(new Vector3(0.05f, 1f, 2f - halfDepth - 0.3f)));

        var patch = Assert.Single(Patches());
        Assert.Same(part, patch.transform.parent);
        // The patch must lie on the shape's near side and not at the bone's centre, Z 2.
        Assert.Equal(2f - halfDepth, patch.transform.position.Z, 0.01f);
        // The patch's up axis is the surface normal; -1 in Z points back at the projector.
        Assert.Equal(-1f, patch.transform.up.Z, 0.01f);
        Assert.Equal(_blood, patch.GetComponent<MeshRenderer>()!.sharedMaterials[0]);
        Assert.True(patch.activeInHierarchy);
    }

    [Fact]
    public void The_nearest_part_takes_the_decal_and_carries_it_as_it_moves()
    {
        var near = Part(PrimitiveType.Sphere, new Vector3(0f, 1f, 2f), new Vector3(0.24f));
        Part(PrimitiveType.Cube, new Vector3(0f, 1f, 2.4f), new Vector3(0.4f));

        Assert.True(Project(new Vector3(0f, 1f, 1.5f)));
        var patch = Assert.Single(Patches());
        Assert.Same(near, patch.transform.parent);

        // Moves the bone only. The patch began at X 0 and must follow to 1 as its child, with no
        // new projection.
        near.position += new Vector3(1f, 0f, 0f);
        Assert.Equal(1f, patch.transform.position.X, 0.001f);
    }

    /// <summary>
    /// The sphere's radius is 0.12, so its near side is at Z 1.88. The first case reaches only 1.5
    /// + 0.2 = 1.7, the second passes at X 0.5, and the third starts at the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.5f, 0.2f)]
    [InlineData(0.5f, 1f, 1.5f, 0.5f)]
    [InlineData(0f, 1f, 2f, 0.5f)]
    public void A_projector_that_reaches_no_surface_leaves_nothing(float x, float y, float z, float depth)
    {
        // Too short, beside the part, or starting inside it.
        Part(PrimitiveType.Sphere, new Vector3(0f, 1f, 2f), new Vector3(0.24f));

        Assert.False(Project(new Vector3(x, y, z), depth));
        Assert.Empty(Patches());
    }

    [Fact]
    public void A_texture_keeps_its_last_marks_and_reuses_the_oldest_patch()
    {
        // A slab 2 m wide and high gives each mark room of its own. Its face is at Z 1.9, 0.3 from
        // the projector.
        Part(PrimitiveType.Cube, new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.2f));
        // Fills the map exactly, with each mark at height 1, so the extra one at 1.5 can be told
        // apart.
        for (var i = 0; i < DecalMap.Capacity; i++) Assert.True(Project(new Vector3(-0.8f + i * 0.2f, 1f, 1.6f)));
        var first = Patches()[0];

        Assert.True(Project(new Vector3(0.8f, 1.5f, 1.6f)));

        Assert.Equal(DecalMap.Capacity, Patches().Length);
        // The same GameObject that held the first mark now sits at the new mark's height: it was
        // moved, not destroyed and replaced, and the count stays at Capacity.
        Assert.Equal(1.5f, first.transform.position.Y, 0.01f);
    }
}
