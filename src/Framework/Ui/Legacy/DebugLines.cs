namespace Keltrava.Framework.Ui.Legacy;

/// <summary>Lines for looking into a layout, each seen for one frame. They lie on the overlay, where a unit is a pixel.</summary>
public sealed class DebugLines : Component
{
    private const float Width = 2;

    private readonly Material material = new() { Lit = false, TakesFog = false, DoubleSided = true };
    private readonly List<LineRenderer> pool = [];
    private int used;

    public static void Draw(Vector3 from, Vector3 to, Color color) =>
        Singleton<DebugLines>.FindOrCreate(nameof(DebugLines), static () => new DebugLines(), persistent: false).Add(from, to, color);

    protected override void LateUpdate()
    {
        for (var i = 0; i < pool.Count; i++)
            pool[i].Enabled = i < used;
        used = 0;
    }

    private void Add(Vector3 from, Vector3 to, Color color)
    {
        if (used == pool.Count)
            pool.Add(Object.OnLayer(Layers.Overlay).Add(new LineRenderer(material) { Width = Width, Points = { from, to } }));
        var line = pool[used++];
        (line.Points[0], line.Points[1], line.Color) = (from, to, color);
    }
}
