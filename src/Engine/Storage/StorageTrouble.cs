namespace Keltrava.Engine.Storage;

/// <summary>What has gone wrong with the preferences, or with the device id that values in them are bound to, that a player should know of.</summary>
public enum StorageTrouble
{
    /// <summary>The file was damaged or gone, and its backup is used.</summary>
    Recovered,

    /// <summary>There was no sound copy; only the values in front of the damage are kept.</summary>
    Lost,

    /// <summary>Changes cannot be written. They are tried again for as long as the run lasts.</summary>
    Unwritable,

    /// <summary>No copy of the device id was sound, so a new one no longer opens what was bound to it.</summary>
    IdDamaged,

    /// <summary>Both copies of the device id were gone while the preferences were kept, so a new one no longer opens what was bound to it.</summary>
    IdMissing,
}
