namespace Keltrava.Game.Screens.Economy.Legacy;

/// <summary>Shows the number of coins in its object's label; an eight on its side stands for unlimited.</summary>
public sealed class CoinsIndicatorController : Component
{
    private bool showsInfinity;

    protected override void Start()
    {
        CoinsManager.Instance.NumberOfCoinsChanged += Show;
        Show(CoinsManager.Instance.NumberOfCoins);
    }

    protected override void OnDestroy()
    {
        if (!CoinsManager.IsNull)
            CoinsManager.Instance.NumberOfCoinsChanged -= Show;
    }

    private void Show(int count)
    {
        var unlimited = CoinsManager.Instance.IsUnlimted;
        Object.Require<Label>().Text = unlimited ? "8" : $"{count}";
        if (!unlimited || showsInfinity)
            return;
        showsInfinity = true;
        Transform.LocalScale *= 1.3f;
        Transform.RotateZ(90);
    }
}
