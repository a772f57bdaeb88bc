using System.Numerics;

namespace Game;

/// <summary>The joints of a drawn person and the parts between them, shared by the poses and the ragdoll.</summary>
public static class CharacterSkeleton
{
    public const int HeadTop = 0, Neck = 1, Pelvis = 2;
    public const int ShoulderL = 3, ElbowL = 4, HandL = 5, ShoulderR = 6, ElbowR = 7, HandR = 8;
    public const int HipL = 9, KneeL = 10, FootL = 11, HipR = 12, KneeR = 13, FootR = 14;
    public const int JointCount = 15;

    /// <summary>Part name, top joint, bottom joint, thickness (m). The head comes first: its collider is the first hit box.</summary>
    public static readonly (string name, int top, int bottom, float thickness)[] Parts =
    [
        ("mixamorig:Head", HeadTop, Neck, 0.24f),
        ("Torso", Neck, Pelvis, 0.36f),
        ("UpperArm.L", ShoulderL, ElbowL, 0.1f),
        ("LowerArm.L", ElbowL, HandL, 0.085f),
        ("UpperArm.R", ShoulderR, ElbowR, 0.1f),
        ("LowerArm.R", ElbowR, HandR, 0.085f),
        ("UpperLeg.L", HipL, KneeL, 0.15f),
        ("LowerLeg.L", KneeL, FootL, 0.12f),
        ("UpperLeg.R", HipR, KneeR, 0.15f),
        ("LowerLeg.R", KneeR, FootR, 0.12f),
    ];

    /// <summary>The torso's rigid frame, which the ragdoll keeps at its starting lengths.</summary>
    public static readonly (int a, int b)[] Braces =
    [
        (Neck, ShoulderL), (Neck, ShoulderR), (ShoulderL, ShoulderR), (Pelvis, HipL), (Pelvis, HipR), (HipL, HipR),
        (ShoulderL, HipL), (ShoulderR, HipR), (ShoulderL, Pelvis), (ShoulderR, Pelvis), (Neck, HipL), (Neck, HipR), (HeadTop, ShoulderL), (HeadTop, ShoulderR),
    ];

    /// <summary>A standing pose, in the character's space (feet on y = 0, facing +Z).</summary>
    public static void Standing(Span<Vector3> joints)
    {
        joints[HeadTop] = new Vector3(0f, 1.8f, 0f);
        joints[Neck] = new Vector3(0f, 1.54f, 0f);
        joints[Pelvis] = new Vector3(0f, 0.96f, 0f);
        joints[ShoulderL] = new Vector3(-0.22f, 1.47f, 0f);
        joints[ElbowL] = new Vector3(-0.25f, 1.18f, 0f);
        joints[HandL] = new Vector3(-0.27f, 0.92f, 0.02f);
        joints[ShoulderR] = new Vector3(0.22f, 1.47f, 0f);
        joints[ElbowR] = new Vector3(0.25f, 1.18f, 0f);
        joints[HandR] = new Vector3(0.27f, 0.92f, 0.02f);
        joints[HipL] = new Vector3(-0.1f, 0.94f, 0f);
        joints[KneeL] = new Vector3(-0.11f, 0.5f, 0.02f);
        joints[FootL] = new Vector3(-0.11f, 0.07f, 0f);
        joints[HipR] = new Vector3(0.1f, 0.94f, 0f);
        joints[KneeR] = new Vector3(0.11f, 0.5f, 0.02f);
        joints[FootR] = new Vector3(0.11f, 0.07f, 0f);
    }
}
