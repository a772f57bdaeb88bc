/*
 * Builds the particle objects for bullet impacts in code. Build makes one root per call, and the
 * switch adds to it the systems that suit the surface, through ParticleTemplates directly or
 * through Puff for soft clouds. Puff fixes the motion and growth of a cloud, so its callers choose
 * only name, burst and colour.
 */
using Engine;
using Platform.Particles;

namespace Platform.CharacterController;

/// <summary>The built-in impact effects, one per surface, thrown out of the surface along the effect's forward axis.</summary>
internal static class SurfaceEffectTemplates
{
    public static GameObject Build(SurfaceType surface)
    {
        // The surface's own name goes into the object's name, as in "Metal Impact".
        var root = GameObject.CreateTemplate(surface + " Impact");
        switch (surface)
        {
            case SurfaceType.Metal:
                // The second colour has zero alpha, so sparks fade out as they turn from yellow to
                // orange, and the 65 cone is the widest used here.
                ParticleTemplates.AddSystem(root, "Sparks", 14, new MinMax(3f, 7f), new MinMax(0.15f, 0.35f), new MinMax(0.03f, 0.06f),
                    new Color(1f, 0.92f, 0.55f), new Color(1f, 0.45f, 0.1f, 0f), cone: 65f, endSize: 0.3f, gravity: 1f, emissive: true);
                // A burst of one, with single numbers where the other systems take ranges, so the
                // flash looks alike at each hit.
                ParticleTemplates.AddSystem(root, "Flash", 1, 0f, 0.06f, 0.3f, new Color(1f, 0.95f, 0.75f), emissive: true);
                Puff(root, "Smoke", 3, new Color(0.45f, 0.45f, 0.47f, 0.5f));
                break;
            case SurfaceType.Wood:
                ParticleTemplates.AddSystem(root, "Splinters", 10, new MinMax(1.5f, 3.5f), new MinMax(0.5f, 0.8f), new MinMax(0.04f, 0.08f),
                    new Color(0.58f, 0.4f, 0.22f), new Color(0.45f, 0.3f, 0.16f, 0.6f), cone: 45f, gravity: 1f);
                Puff(root, "Dust", 5, new Color(0.7f, 0.58f, 0.42f, 0.7f));
                break;
            case SurfaceType.Flesh:
                // The narrowest cone here, 35, keeps the drops closer to the forward axis than
                // splinters or sparks.
                ParticleTemplates.AddSystem(root, "Drops", 12, new MinMax(0.8f, 2.5f), new MinMax(0.35f, 0.6f), new MinMax(0.05f, 0.1f),
                    new Color(0.55f, 0.02f, 0.02f), new Color(0.35f, 0f, 0f, 0.2f), cone: 35f, gravity: 1f);
                Puff(root, "Mist", 4, new Color(0.6f, 0.05f, 0.05f, 0.7f));
                break;
            // Takes every surface without a case of its own, so a new SurfaceType still gets a
            // visible effect.
            default:
                Puff(root, "Dust", 10, new Color(0.74f, 0.7f, 0.62f, 0.9f));
                // Both colours are the same and opaque, so chips keep their look while the dust
                // around them fades.
                ParticleTemplates.AddSystem(root, "Chips", 6, new MinMax(2f, 4f), new MinMax(0.35f, 0.6f), new MinMax(0.03f, 0.05f),
                    new Color(0.45f, 0.43f, 0.4f), new Color(0.45f, 0.43f, 0.4f), cone: 55f, gravity: 1f);
                break;
        }
        return root;
    }

    // A soft cloud that swells, drifts up a little and fades where it was thrown.
    private static void Puff(GameObject root, string name, int burst, Color color) =>
        ParticleTemplates.AddSystem(root, name, burst, new MinMax(0.6f, 1.6f), new MinMax(0.5f, 0.9f), new MinMax(0.12f, 0.22f), color,
            cone: 50f, endSize: 3f, gravity: -0.05f, drag: 3f);
}
