/*
 * Compares the data disk's free space, in kilobytes, with an adjustable minimum, and recognises
 * disk-full errors by their HResult.
 */
namespace Cobbleton.Game.Core.Device;

/// <summary>Disk-space checks of the session logger.</summary>
public sealed class SpaceOnDiskController(double minFileSize)
{
    /// <summary>
    /// HResult is a signed int, so codes above int.MaxValue need an unchecked cast.
    /// </summary>
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;

    private double _minKbCount = minFileSize;

    public void SetMinFileSize(double minFileSize) => _minKbCount = minFileSize;

    public bool IsApplicationHasEnoughSpaceForLogs() => _minKbCount < DiskUtilsManager.GetFreeDiskSpaceMb() * 1024.0;

    public static double GetMessageSizeKb(string message) => message.Length * sizeof(char) / 1024.0;

    public bool IsApplicationHasEnoughSpaceForWriting(double elementSizeKbCount)
    {
        var free = DiskUtilsManager.GetFreeDiskSpaceKb();
        // With a minimum of 100 and 1024 free, 924 passes and 925 fails. The second test matters
        // when the size is zero or negative, because free space must exceed the minimum.
        return _minKbCount <= free - elementSizeKbCount && _minKbCount < free;
    }

    public static void DeleteLog(string path) => File.Delete(path);

    /// <summary>Whether the error is the system's "disk full", as Windows or a Unix system reports it.</summary>
    public static bool IsDiskFull(Exception ex) =>
        ex.HResult is WindowsDiskFull or WindowsHandleDiskFull or NoSpaceLeft or QuotaExceeded;
}
