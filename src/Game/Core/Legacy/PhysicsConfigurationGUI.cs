using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Core.Legacy;

/// <summary>A developer's draft of the simulation's values, which can be kept in the preferences and tried on the open level.</summary>
public sealed class PhysicsConfigurationGUI : Component
{
    private const string GravityKey = "cgravity";
    private const string MassKey = "cmass";
    private const string TimeKey = "cdTime";
    private const string WheelForceKey = "ccollNormalMult";

    public bool showConfGUI { get; set; }

    public float gravity { get; set; }

    public float mass { get; set; }

    public float dTime { get; set; }

    public float collNormalMult { get; set; }

    public void SaveValues()
    {
        Preferences.SetFloat(GravityKey, gravity);
        Preferences.SetFloat(MassKey, mass);
        Preferences.SetFloat(TimeKey, dTime);
        Preferences.SetFloat(WheelForceKey, collNormalMult);
    }

    /// <summary>A value that was never saved reads 0.</summary>
    public void LoadValues()
    {
        gravity = Preferences.GetFloat(GravityKey);
        mass = Preferences.GetFloat(MassKey);
        dTime = Preferences.GetFloat(TimeKey);
        collNormalMult = Preferences.GetFloat(WheelForceKey);
    }

    /// <summary>Puts the draft into force, for the present bridge and for every later one.</summary>
    public void UpdateValues()
    {
        PhysicsTuning.Current = new PhysicsTuning(gravity, mass, dTime, collNormalMult);
        Refs.Find<PhysicsEngine>()?.bridge.Retune(PhysicsTuning.Current);
    }

    protected override void OnCreate() => (gravity, mass, dTime, collNormalMult) = PhysicsTuning.Current;
}
