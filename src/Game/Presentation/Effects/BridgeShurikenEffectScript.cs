using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Presentation.Effects;

/// <summary>Plays the particle systems of its object and children where a part broke, and hides again.</summary>
public sealed class BridgeShurikenEffectScript : BridgeEffectScript
{
    private const float Seconds = 3;

    private List<ParticleSystem> systems = [];

    /// <summary>The child that plays only for a wooden part.</summary>
    public SceneObject? wood { get; init; }

    /// <summary>The child that plays only for a steel part or a cable.</summary>
    public SceneObject? metal { get; init; }

    public override void StartEffect(SceneObject part)
    {
        LendTo(part);
        var isWood = part.Name.Contains(ElementTemplate.WoodBaseName);
        wood?.Active = isWood;
        metal?.Active = !isWood;
        Object.Active = true;
        StartRoutine(Play());
    }

    protected override void OnCreate()
    {
        systems = Object.GetAllInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in systems)
            system.Stop();
    }

    private IEnumerator<Wait> Play()
    {
        yield return Wait.EndOfFrame;
        foreach (var system in systems)
            system.Play();

        yield return Wait.Seconds(Seconds);
        MarkAsAvailable();
        Object.Active = false;
    }
}
