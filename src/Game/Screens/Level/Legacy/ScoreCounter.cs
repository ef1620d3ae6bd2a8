namespace Keltrava.Game.Screens.Level.Legacy;

/// <summary>Shows how far an object has come to the right, as a score in its own object's label.</summary>
public sealed class ScoreCounter(SceneObject hero) : Component
{
    private const int FirstScore = 11;

    private int shown;

    public bool isGameOver { get; private set; }

    private Label guitext => field ??= Object.Require<Label>();

    public void GameOver()
    {
        isGameOver = true;
        guitext.Color = new Color(0, 0.75f, 0);
    }

    protected override void Start() => guitext.Text = "Score: 0";

    protected override void Update()
    {
        var score = (int)MathF.Floor(hero.Transform.Position.X) + 1;
        if (isGameOver || score < FirstScore || score == shown)
            return;
        shown = score;
        guitext.Text = $"Score: {score}";
    }
}
