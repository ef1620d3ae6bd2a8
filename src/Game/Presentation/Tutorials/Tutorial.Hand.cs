/*
 * Animates the hand that shows the gesture wanted in the building lesson, looping on
 * handMovementProgress. Before RemovalStep it drags from enabledStartCoord to enabledEndCoord; at
 * RemovalStep it double-taps midway between them.
 */
namespace Keltrava.Game.Presentation.Tutorials;

public sealed partial class Tutorial
{
    /// <summary>Just in front of the near truss.</summary>
    private const float HandDepth = -5.94f;
    private const float HandSpeed = 0.8f;

    private static readonly Color DragColor = new(0, 0.9f, 1);
    private static readonly Color RemoveColor = new(1, 0, 0);

    private float handMovementProgress;

    public SceneObject hand => field ??= Object.Child("Hand");

    private SceneObject handUp => field ??= hand.Child("HandUp");

    private SceneObject handDown => field ??= hand.Child("HandDown");

    private Sprite circle => field ??= hand.Require<Sprite>("Circle");

    /// <summary>Marks the place to drag to.</summary>
    private SceneObject target => field ??= Object.Child("Target");

    private SceneObject doubleTapToRemove => field ??= Object.Child("DoubleTapToRemove");

    protected override void Update()
    {
        if (!IsTutorial || freeBuilding || tutorialStep > RemovalStep)
            return;
        var removing = tutorialStep == RemovalStep;
        // Progress grows by 0.8 a second, so a drag repeats every 2 / 0.8 = 2.5 seconds and a
        // double tap every 1.4 / 0.8 = 1.75.
        handMovementProgress = (handMovementProgress + HandSpeed * Time.Delta) % (removing ? 1.4f : 2);
        var phase = handMovementProgress;
        // A drag is pressed from 0.2 to 1.8 and travels only between 0.5 and 1.5, so the hand
        // rests at both ends. A double tap is pressed from 0.2 to 0.4 and from 0.5 to 0.7.
        var lifted = removing ? phase is < 0.2f or (> 0.4f and < 0.5f) or > 0.7f : phase is < 0.2f or > 1.8f;
        handUp.Active = lifted;
        handDown.Active = circle.Object.Active = !lifted;
        circle.Color = removing ? RemoveColor : DragColor;
        hand.At(Vector2.Lerp(enabledStartCoord, enabledEndCoord, removing ? 0.5f : Scalar.Clamp01(phase - 0.5f)).WithZ(HandDepth));
        if (!removing)
            return;
        doubleTapToRemove.At(hand.Transform.Position).Active = true;
        target.Active = false;
    }
}
