using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

/// <summary>Warns while the element being drawn would exceed the budget, and fades once it no longer does.</summary>
public sealed class WarningsController : Component
{
    private const float HoldSeconds = 0.1f;
    private const float FadePerSecond = 2;
    private const float Gone = 0.05f;

    private List<Renderer> parts = [];
    private float shownAt;

    /// <summary>Called in every frame in which the warning applies.</summary>
    public void ShowOutMoneyWarning()
    {
        shownAt = Time.Game;
        Object.Active = true;
    }

    protected override void Start()
    {
        parts = Object.Child("OutOfMoney").GetAllInChildren<Renderer>();
        Object.Active = false;
    }

    protected override void LateUpdate()
    {
        var alpha = Scalar.Clamp01(1 - (Time.Game - shownAt - HoldSeconds) * FadePerSecond);
        parts.SetAlpha(alpha);
        Object.Active = alpha > Gone;
    }
}
