using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Tools.Levels;

/// <summary>One level in one mode.</summary>
internal sealed record Puzzle(int Level, GameMode Mode)
{
    /// <summary>A three-star solution that costs less than this share of gold shows that the level is too easy for its thresholds.</summary>
    private const float LeastShareOfGold = 0.7f;

    private static readonly GameMode[] Modes = [GameMode.EasyMode, GameMode.NormalMode, GameMode.HardMode];

    public string Scene => LevelsConfiguration.LevelName(Level);

    public LevelInfo Info => LevelsConfiguration.LevelsOf(Mode)[Scene];

    public VehicleSpec Vehicle => VehicleSpecs.Named(Info.vehicleName!);

    public MaterialsConfiguration Materials { get; } = new(Mode);

    public int LeastThreeStarCost => (int)MathF.Ceiling(LeastShareOfGold * Info.gold);

    /// <summary>The hints that hold the growing parts of the best solution; the last is the whole bridge.</summary>
    public string[] BestHints =>
    [
        .. Enumerable.Range(1, LevelsConfiguration.HintsNumberForLevel(Level))
            .Select(part => HintHelper.HintName(Scene, Mode, HintHelper.HINT_TYPE_BEST_SOLUTION, part)),
    ];

    public string ThreeStarHint => HintHelper.HintName(Scene, Mode, HintHelper.HINT_TYPE_EXTREME_SOLUTION, 1);

    /// <summary>The level in each mode that has it, the easiest first.</summary>
    public static Puzzle[] Of(int level) =>
    [
        .. Modes.Where(mode => LevelsConfiguration.LevelsOf(mode).ContainsKey(LevelsConfiguration.LevelName(level)))
            .Select(mode => new Puzzle(level, mode)),
    ];

    public bool Offers(ConstraintType material) => material switch
    {
        ConstraintType.Steel => Info.steelAvailable,
        ConstraintType.SteelCable => Info.cablesAvailable,
        _ => true,
    };

    public override string ToString() => $"{Level,2} {Scene,-20} {Mode,-10}";
}
