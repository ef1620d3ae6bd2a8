/*
 * Keeps a pool of props for a scrolling landscape. Update checks one timer per kind, and Spawn
 * takes a waiting prop, or copies one when none waits, and plants it on the landscape's spline
 * near the right edge. CheckForOutOfBounds, run on a repeating call, frees those past the left
 * edge, which lets Spawn take them again. The scene needs at least one prop of a kind at creation
 * for that kind to appear.
 */
using Keltrava.Engine.Splines;

namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Plants props on the hills at the right edge of the play area, and frees them when they leave it on the left.</summary>
public sealed class PropHandler(SceneObject landscape) : Component
{
    private const string Rock = "Rock";
    private const string Cloud = "Cloud";
    private const int SearchAccuracy = 30;
    private const float FaceSplineNormal = 0.5f;

    /// <summary>
    /// Holds props in play and waiting alike; copies join it and stay, so it grows when a kind has
    /// none waiting.
    /// </summary>
    private List<Prop> props = [];
    /// <summary>
    /// The spawn "frequencies" are periods in seconds, so a larger value means fewer props.
    /// </summary>
    private float curRockSpawnFreq;
    private float curTreeSpawnFreq;
    private float nextRockSpawn;
    private float nextTreeSpawn;
    private float nextDeadTreeSpawn;
    private float nextCloudSpawn;

    public float gameareaWidth { get; init; } = 60;
    public float rockSpawnFreq { get; init; } = 5;
    public float treeSpawnFreq { get; init; } = 5;
    public float cloudSpawnFreq { get; init; } = 5;
    public float deadTreeSpawnFreq { get; init; } = 10;

    private Spline landscapeSpline => landscape.Require<Spline>();

    /// <summary>
    /// Moves points by up to half the amount either way and leaves refreshing the mesh to the
    /// caller.
    /// </summary>
    public static void ShuffleSpline(Spline spline, float shuffleAmount)
    {
        for (var i = 0; i < spline.PointCount; i++)
            spline.SetPosition(i, spline.GetPosition(i) + new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), 0) * shuffleAmount);
    }

    public void ResetSpawnTimers()
    {
        (curRockSpawnFreq, curTreeSpawnFreq) = (rockSpawnFreq, treeSpawnFreq);
        // A period of 5 puts the first rock 2.5 to 7.5 seconds from now.
        nextRockSpawn = Time.Game + Rng.Range(0.5f, 1.5f) * curRockSpawnFreq;
        nextTreeSpawn = 2;
        nextDeadTreeSpawn = Time.Game + Rng.Range(0.5f, 1.5f) * deadTreeSpawnFreq;
    }

    public void StartNewGame()
    {
        foreach (var prop in props)
        {
            Free(prop);
            // Parks the prop at X -40 to -20; the timers are left to ResetSpawnTimers.
            prop.Transform.Position = prop.Transform.Position with { X = -20 - Rng.Range(0f, 20), Y = Rng.Range(-100f, 100) };
        }
    }

    public void Spawn(string name)
    {
        var kind = props.FindAll(prop => prop.Object.Name == name);
        if (kind.Count == 0)
            return;

        if (kind.Find(prop => !prop.activeProp) is not { } chosen)
            props.Add(chosen = kind[Rng.Range(0, kind.Count - 1)].Object.Copy().Require<Prop>());

        // Clears old motion and tilt first, since a copy is made from a prop in play. Throw and
        // the cloud's lift must follow Plant, which overwrites the position.
        ResetObject(chosen.Object);
        Plant(chosen.Object, landscapeSpline.NearestPlace(Transform.Position + Transform.Right * gameareaWidth / 2, SearchAccuracy));
        chosen.activeProp = true;
        if (name == Rock)
            Throw(chosen.Object);
        else if (name == Cloud)
            chosen.Transform.Position += Vector3.UnitY * Rng.Range(1f, 30);
    }

    public void CheckForOutOfBounds()
    {
        foreach (var prop in props)
        {
            // Freeing only marks the prop as waiting and stills it; it stays where it is until
            // Spawn moves it.
            if (prop.Transform.Position.X < Transform.Position.X - gameareaWidth / 2)
                Free(prop);
        }
    }

    protected override void OnCreate()
    {
        props = Scene.FindAll<Prop>();
        ResetSpawnTimers();
        StartNewGame();
    }

    protected override void Start() => CallRepeating(0.1f, 1, CheckForOutOfBounds);

    protected override void Update()
    {
        var now = Time.Game;
        // The new period counts from the next spawn, as this one's due time is already set. At X
        // 100 with a frequency of 5 it is 1 + 1 ± 1.2, so 0.8 to 3.2 seconds; rocks come faster as
        // X grows.
        if (SpawnIfDue(Rock, ref nextRockSpawn, curRockSpawnFreq, 0.5f, 1.5f))
            curRockSpawnFreq = Math.Clamp(rockSpawnFreq * 20 / Transform.Position.X + MathF.Sin(now * 3) * 1.2f + 1, 0.33f, 100);
        if (SpawnIfDue("Tree", ref nextTreeSpawn, curTreeSpawnFreq))
            curTreeSpawnFreq = treeSpawnFreq + MathF.Sin(now * 5) * treeSpawnFreq * 0.8f + 0.5f;
        SpawnIfDue("DeadTree", ref nextDeadTreeSpawn, deadTreeSpawnFreq);
        SpawnIfDue(Cloud, ref nextCloudSpawn, cloudSpawnFreq);
    }

    private static void Free(Prop prop)
    {
        prop.activeProp = false;
        ResetObject(prop.Object);
    }

    private static void ResetObject(SceneObject target)
    {
        if (target.Get<RigidBody>() is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        target.Transform.Rotation = Quaternion.Identity;
    }

    private bool SpawnIfDue(string name, ref float due, float period, float soonest = 0.33f, float latest = 1.75f)
    {
        if (Time.Game <= due)
            return false;

        Spawn(name);
        // The timer moves on even if Spawn found no prop of the kind, so a missing kind is not
        // tried again each frame.
        due = Time.Game + Rng.Range(soonest, latest) * period;
        return true;
    }

    private void Plant(SceneObject target, float splinePos)
    {
        // Halfway between upright and the hill's normal: on a 30 degree slope the prop leans 15.
        // Its Z is kept, so it stays in its layer.
        var up = Vector3.Lerp(Vector3.UnitY, landscapeSpline.WorldNormalAt(splinePos), FaceSplineNormal).Normalized();
        target.Transform.Position = landscapeSpline.WorldPositionAt(splinePos) with { Z = target.Transform.Position.Z };
        target.Transform.Rotation = Rotations.Looking(Transform.Forward, up);
    }

    private void Throw(SceneObject rock)
    {
        rock.Transform.Position += new Vector3(Rng.Range(-4f, 4), Rng.Range(0f, 5), 0);
        // The leftward speed limit grows with distance: up to 10 at X 1000, and no more than 60
        // from X 6000 on.
        rock.Get<RigidBody>()?.Velocity = Vector3.UnitX * Rng.Range(Math.Clamp(Transform.Position.X * -0.01f, -60, 0), 0);
        foreach (var shape in rock.GetAllInChildren<Spline>())
            shape.RefreshMesh();
    }
}
