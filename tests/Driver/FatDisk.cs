namespace Keltrava.Driver;

/// <summary>
/// A small FAT disk, mounted through FUSE for as long as it is held: a disk that gives a file no second name, and whose driver cannot
/// change a file's mode either (that call fails as not implemented). Only root can mount one.
/// </summary>
public sealed class FatDisk : IDisposable
{
    public const string WhyNot = "Only root can mount a disk, and only where the system serves disks from a program (/dev/fuse) and fusefat is installed.";

    private readonly string image;

    /// <param name="kilobytes">Its size; FAT takes a few of them for itself.</param>
    public FatDisk(int kilobytes = 4096)
    {
        var place = Directory.CreateTempSubdirectory("keltrava-fat-").FullName;
        (image, Folder) = (Path.Combine(place, "disk.img"), Directory.CreateDirectory(Path.Combine(place, "mounted")).FullName);
        using (var file = File.Create(image))
            file.SetLength(kilobytes * 1024L);
        Shell.Require("mkfs.vfat", image);
        // One request at a time: this driver can deadlock on requests that come together.
        Shell.Require("fusefat", "-s", "-o", "rw+", image, Folder);
    }

    public static bool CanMount => Environment.IsPrivilegedProcess && File.Exists("/dev/fuse") && Shell.Succeeds("sh", "-c", "command -v fusefat && command -v mkfs.vfat");

    /// <summary>The disk's top folder.</summary>
    public string Folder { get; }

    /// <summary>Writes a file that takes all the room that is left on the disk.</summary>
    public void Fill(string name)
    {
        // Unbuffered, so that the write that finds the disk full fails here rather than when the file is closed.
        using var filler = new FileStream(Path.Combine(Folder, name), FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 1);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk is full: this driver says so as a write that is not permitted.
        }
    }

    public void Dispose()
    {
        Mounts.Unmount(Folder);
        Directory.Delete(Path.GetDirectoryName(Folder)!, recursive: true);
    }
}
