using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.DevTools.Counters;

/// <summary>Reports touches that end in a rectangle measured from the top left of the screen. It takes none from the game.</summary>
public sealed class PMTouchArea : Component
{
    private Rect monitoredArea;

    public event PMAction? AreaTouchUpEvent;

    public static Vector2 GetPosition4GUI(Vector2 position) => Gui.FromScreen(position);

    /// <summary>An area without a size is ignored.</summary>
    public void Initialize(Rect area)
    {
        if (area.Size != Vector2.Zero)
            monitoredArea = area;
    }

    public void SetAreaToMonitor(float x, float y, float width, float height)
    {
        Initialize(new Rect(x, y, width, height));
        PMLogger.Log($"SetMonitoredArea: {monitoredArea.Describe()}", PMLogLevel.LOW, this);
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public bool IsTouchInArea(Vector2 position) => monitoredArea.Contains(GetPosition4GUI(position));

    protected override void Update()
    {
        var input = Gui.PointerInput;
        if (!input.PointerReleased || !IsTouchInArea(input.PointerPosition))
            return;
        PMLogger.Log($"Touch up on {Object.Name}. Area: {monitoredArea.Describe()}", PMLogLevel.LOW, this);
        AreaTouchUpEvent?.Invoke();
    }
}
