namespace Keltrava.Engine.Storage;

/// <summary>Where the run's device id came from. A new one no longer matches what was bound to the id before it.</summary>
public enum DeviceIdOrigin
{
    /// <summary>Read from a sound copy.</summary>
    Kept,

    /// <summary>Made, as there was no copy: on the first run, or once both copies were deleted.</summary>
    Made,

    /// <summary>Made, as no copy was sound. The damaged copies are set aside.</summary>
    Remade,
}
