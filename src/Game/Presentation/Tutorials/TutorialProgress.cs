namespace Keltrava.Game.Presentation.Tutorials;

/// <summary>The two levels that teach, and what the player has learnt.</summary>
public static class TutorialProgress
{
    public const string FirstLevel = "1City_2.0.0.0";
    public const string HintLevel = "2City_3.0.1.0";

    public static bool TutorialPassedOrSkipped
    {
        get => Preferences.GetInt(nameof(TutorialPassedOrSkipped)) != 0;
        set => Preferences.SetInt(nameof(TutorialPassedOrSkipped), value ? 1 : 0);
    }

    public static bool HintTutorialPassed
    {
        get => Preferences.GetInt(nameof(HintTutorialPassed)) != 0;
        set => Preferences.SetInt(nameof(HintTutorialPassed), value ? 1 : 0);
    }

    public static bool FreeHintForTutorialWasAdded
    {
        get => Preferences.GetInt(nameof(FreeHintForTutorialWasAdded)) != 0;
        set => Preferences.SetInt(nameof(FreeHintForTutorialWasAdded), value ? 1 : 0);
    }

    /// <summary>Whether the open level still has its lesson to give.</summary>
    public static bool IsPendingHere =>
        (Scene.Name == FirstLevel && !TutorialPassedOrSkipped) || (Scene.Name == HintLevel && !HintTutorialPassed);
}
