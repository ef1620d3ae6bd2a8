/*
 * Assembles a reindeer from three shared meshes: a body, a head and a leg used four times. Create
 * hangs the head and legs on the body as children and gives the Animator three states. Each state
 * calls Pose with its own stride and nod, and Pose writes the rotation of every moving part, so
 * nothing is left over from the state before.
 */
using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Presentation.Scenery;

namespace Keltrava.Game.Art.Worlds;

/// <summary>A reindeer about 3.4 tall that faces +x with its hooves at the origin. It grazes unless told to walk or to flail.</summary>
public static class Reindeer
{
    /// <summary>
    /// The colours come before the meshes because static fields are set in written order.
    /// </summary>
    private static readonly Color Fur = Color.Hex(0xA06C42);
    private static readonly Color Cream = Color.Hex(0xF3E4C8);
    private static readonly Color Dark = Color.Hex(0x3A2A22);

    private static readonly Mesh Body = new(m => m
        .Cone(new(-0.95f, 1.45f, 0), new(0.75f, 1.5f, 0), 0.4f, 0.48f, Fur, 6)
        .Cone(new(0.7f, 1.5f, 0), new(1.05f, 1.5f, 0), 0.48f, 0.22f, Cream, 6)
        .Cone(new(-0.9f, 1.65f, 0), new(-1.25f, 1.9f, 0), 0.16f, 0, Cream, 4));

    /// <summary>
    /// The origin is the hip, so turning the leg swings it from there. The hoof ends at -1.3, which
    /// matches the height of 1.3 at which Create hangs it.
    /// </summary>
    private static readonly Mesh Leg = new(m => m
        .Cone(Vector3.Zero, new(0, -1.15f, 0), 0.2f, 0.09f, Fur.Shaded(0.88f), 5)
        .Box(new(0.03f, -1.22f, 0), new(0.22f, 0.16f, 0.18f), Dark));

    /// <summary>
    /// The origin is the base of the neck, so a nod moves neck, head and antlers together.
    /// </summary>
    private static readonly Mesh Head = new(m =>
    {
        m.Cone(Vector3.Zero, new(0.42f, 0.75f, 0), 0.32f, 0.2f, Fur, 6).Cone(new(0.22f, 0.85f, 0), new(1, 0.7f, 0), 0.27f, 0.13f, Fur, 6);
        m.Sphere(new(1.04f, 0.72f, 0), 0.12f, Color.Hex(0xE5352B), 5, 3);
        // Mirrors antler, ear and eye across z; the fork carries two tines, one back and one
        // forward.
        foreach (var side in (int[])[-1, 1])
        {
            var (root, fork) = (new Vector3(0.35f, 1, side * 0.1f), new Vector3(0.12f, 1.42f, side * 0.36f));
            m.Cone(root, fork, 0.06f, 0.05f, Cream, 3).Cone(root, new(0.1f, 1.05f, side * 0.5f), 0.1f, 0, Fur, 3);
            m.Cone(fork, fork + new Vector3(-0.3f, 0.38f, side * 0.12f), 0.06f, 0, Cream, 3)
                .Cone(fork, fork + new Vector3(0.42f, 0.34f, 0), 0.06f, 0, Cream, 3);
            m.Box(new(0.58f, 0.88f, side * 0.19f), new(0.07f), Dark);
        }
    });

    /// <summary>Add a <see cref="ReinDeerAnimSpeed"/> to make it keep step with its own movement.</summary>
    public static SceneObject Create(string name = "Reindeer")
    {
        var hide = new Material();
        var reindeer = new SceneObject(name, new MeshRenderer(Body, hide));
        var head = reindeer.AddChild("Head", new MeshRenderer(Head, hide)).At(0.7f, 1.6f).Transform;
        // Legs 0 and 1 are in front, 2 and 3 behind; even ones are at -z.
        Transform[] legs = [.. Enumerable.Range(0, 4).Select(leg =>
            reindeer.AddChild("Leg", new MeshRenderer(Leg, hide)).At(leg < 2 ? 0.6f : -0.72f, 1.3f, leg % 2 == 0 ? -0.24f : 0.24f)
                .Transform)];

        // Grazing takes 9 seconds: the head starts down at t 0.15, stays at -105 degrees from 0.3
        // to 0.7 and is up again by 0.85, so the loop joins without a jump. Walking nods twice a
        // stride, and flailing swings the nod between 10 and 40 degrees.
        return reindeer.With(new Animator(
            new AnimationState("Graze", 9, t => Pose(t, stride: 0, nod: -105 * Noise.Step(0.5f, 0.35f, MathF.Abs(t - 0.5f) + 0.15f))),
            new AnimationState(ReinDeerAnimSpeed.Walk, 1.1f, t => Pose(t, stride: 32, nod: 5 * MathF.Sin(2 * t * MathF.Tau))),
            new AnimationState(ReinDeerAnimSpeed.Flail, 0.35f, t => Pose(t, stride: 60, nod: 25 + 15 * MathF.Sin(t * MathF.Tau)))));

        void Pose(float t, float stride, float nod)
        {
            head.LocalEuler = new Vector3(0, 0, nod);
            // Legs 0 and 3 are a diagonal pair and swing together, against 1 and 2. With a stride
            // of 0 they hang straight.
            for (var leg = 0; leg < legs.Length; leg++)
                legs[leg].LocalEuler = new Vector3(0, 0, MathF.Sin(t * MathF.Tau) * (leg is 0 or 3 ? stride : -stride));
        }
    }
}
