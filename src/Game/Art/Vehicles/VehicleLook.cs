namespace Keltrava.Game.Art.Vehicles;

/// <summary>How one kind of vehicle is modelled. <paramref name="Eye"/> is where the inside view looks from.</summary>
internal sealed record VehicleLook(Vector3 Eye, Action<Coachwork> Tractor)
{
    public VehicleLook(Cabin cabin, Action<Coachwork, Cabin> tractor)
        : this(cabin.Eye, coachwork => tractor(coachwork, cabin))
    {
    }

    public Action<Coachwork>? Trailer { get; init; }

    public Color Hubs { get; init; } = Coachwork.Chrome;

    /// <summary>Wheels ahead of this x carry the vehicle, but are not drawn.</summary>
    public float WheelsEnd { get; init; } = float.PositiveInfinity;

    /// <summary>Adds moving parts to the tractor's body.</summary>
    public Action<SceneObject>? Decorate { get; init; }
}
