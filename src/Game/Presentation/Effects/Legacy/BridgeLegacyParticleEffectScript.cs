namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>An effect that is only moved to the broken part, and is free again a second later.</summary>
public sealed class BridgeLegacyParticleEffectScript : BridgeEffectScript
{
    public override void StartEffect(SceneObject part)
    {
        Log.Info("StartEffect Legacy");
        LendTo(part);

        // Not a routine: the pool keeps its objects inactive, and there a routine would never run.
        CallLater(1, MarkAsAvailable);
    }
}
