namespace Keltrava.Engine.Graphics;

/// <summary>A view along the object's +z. Enabled cameras are drawn in order of <see cref="Depth"/>, each over the last.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            var cameras = Application.State<Registry>().Enabled;
            for (var i = 1; i < cameras.Count; i++)
            {
                for (var j = i; j > 0 && cameras[j].Depth < cameras[j - 1].Depth; j--)
                    (cameras[j], cameras[j - 1]) = (cameras[j - 1], cameras[j]);
            }
            return cameras;
        }
    }

    /// <summary>The scene's main camera, also while it is switched off.</summary>
    public static Camera? Main => Application.State<Registry>().Main.OrNull();

    public bool IsMain { get; init; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    public float Depth { get; set; }

    public LayerMask Layers { get; set; } = Objects.Layers.World;

    /// <summary>What the view is cleared to; null keeps what earlier cameras drew.</summary>
    public Color? Background { get; set; }

    /// <summary>Where on the screen the view lies, in logical pixels.</summary>
    public Rect PixelRect { get; set; } = new(0, 0, Screen.Width, Screen.Height);

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public Texture? Target { get; set; }

    public bool ShowsFog { get; set; } = true;

    public float Aspect => Target is { } target ? (float)target.Width / target.Height : PixelRect.Width / PixelRect.Height;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Half the height of the view at a distance in front of the camera.</summary>
    public float HalfHeightAt(float distance) => Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2);

    /// <summary>The world point under a screen position, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float distance = 0)
    {
        var offset = (screen - PixelRect.Center) * (2 * HalfHeightAt(distance) / PixelRect.Height);
        return Transform.Position + Vector3.Transform(offset.WithZ(distance), Transform.Rotation);
    }

    /// <summary>A world point's screen position, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        return (PixelRect.Center + local.XY() * (PixelRect.Height / (2 * HalfHeightAt(local.Z)))).WithZ(local.Z);
    }

    /// <summary>The ray through a screen position, from the near plane.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        var origin = ScreenToWorld(screen, Near);
        return new Ray(origin, Orthographic ? Transform.Forward : (ScreenToWorld(screen, 100) - Transform.Position).Normalized());
    }

    /// <summary>Whether a box reaches into the view: false when all its corners lie beyond one of the view's six sides.</summary>
    public bool Sees(Bounds box)
    {
        var (view, beyondForAll) = (View, ~0);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(box.Min + box.Size * new Vector3(i & 1, i >> 1 & 1, i >> 2), view);
            var halfHeight = HalfHeightAt(corner.Z);
            beyondForAll &= Beyond(corner.X, -halfHeight * Aspect, halfHeight * Aspect)
                | Beyond(corner.Y, -halfHeight, halfHeight) << 2
                | Beyond(corner.Z, Near, Far) << 4;
        }
        return beyondForAll == 0;

        static int Beyond(float value, float min, float max) => (value < min ? 1 : 0) | (value > max ? 2 : 0);
    }

    protected override void OnEnable()
    {
        var registry = Application.State<Registry>();
        registry.Enabled.Add(this);
        if (IsMain)
            registry.Main = this;
    }

    protected override void OnDisable() => Application.State<Registry>().Enabled.Remove(this);

    private sealed class Registry
    {
        public List<Camera> Enabled { get; } = [];
        public Camera? Main { get; set; }
    }
}
