namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Makes a reindeer walk as fast as it moves along x, and flail once it has fallen below the road.</summary>
public sealed class ReinDeerAnimSpeed : Component
{
    public const string Walk = "Walk";
    public const string Flail = "Attack2";

    private const float FallenBelow = -3;
    private const float FlailSpeed = 0.8f;

    public float speed = 23;

    private Animator animator = null!;
    private Vector3 lastPosition;

    protected override void Start() => animator = Object.Require<Animator>();

    protected override void Update()
    {
        var position = Transform.Position;
        var walking = position.Y > FallenBelow;
        animator.SetFlag(Walk, walking);
        animator.SetFlag(Flail, !walking);
        animator.Speed = walking ? MathF.Abs(lastPosition.X - position.X) * speed : FlailSpeed;
        if (walking)
            lastPosition = position;
    }
}
