using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Core.Bridge;

/// <summary>The three materials of a mode. Modes differ only in stiffness.</summary>
public sealed class MaterialsConfiguration(GameMode mode)
{
    private readonly MaterialConfiguration[] materials = mode switch
    {
        GameMode.EasyMode => WithStiffness(1.1f, 1.33f, 1.4f),
        GameMode.NormalMode => WithStiffness(0.9f, 1.03f, 1.1f),
        GameMode.HardMode => WithStiffness(0.8f, 0.9f, 1.0f),
        _ => [],
    };

    /// <summary>False in a mode that cannot be played, where nothing can be built.</summary>
    public bool HasMaterials => materials.Length > 0;

    public MaterialConfiguration Config(ConstraintType cType) => materials[(int)cType];

    private static MaterialConfiguration[] WithStiffness(float wood, float steel, float cable) =>
    [
        new(ConstraintType.Wood, wood, maxLengthDiff: 0.075f, maxLength: 6, costPerUnit: 16.666666f, isCable: false),
        new(ConstraintType.Steel, steel, maxLengthDiff: 0.075f, maxLength: 9, costPerUnit: 33.333332f, isCable: false),
        new(ConstraintType.SteelCable, cable, maxLengthDiff: 0.074999996f, maxLength: 30, costPerUnit: 33.333332f, isCable: true),
    ];
}
