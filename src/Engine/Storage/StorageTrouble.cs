namespace Keltrava.Engine.Storage;

/// <summary>What has gone wrong with the preferences that a player should know of.</summary>
public enum StorageTrouble
{
    /// <summary>The file was damaged or gone, and its backup is used.</summary>
    Recovered,

    /// <summary>There was no sound copy; only the values in front of the damage are kept.</summary>
    Lost,

    /// <summary>Changes cannot be written. They are tried again for as long as the run lasts.</summary>
    Unwritable,
}
