using System.Globalization;

namespace Cobbleton.Game.Core.Assets;

/// <summary>A byte count of a download, written in kilobytes or megabytes.</summary>
public readonly struct DownloadFileSize(long fileSize)
{
    public const double SizeKb = 1024.0;
    public const double SizeMb = 1048576.0;

    private readonly long _fileSize = fileSize;

    public double Mb => _fileSize / SizeMb;

    public static DownloadFileSize operator +(DownloadFileSize left, DownloadFileSize right) => new(left._fileSize + right._fileSize);

    public static bool operator >(DownloadFileSize size, int bytes) => size._fileSize > bytes;

    public static bool operator <(DownloadFileSize size, int bytes) => size._fileSize < bytes;

    /// <summary>An empty size reads as one megabyte, the least a download is shown as.</summary>
    public override string ToString()
    {
        if (_fileSize == 0)
            return "1 Mb";
        return _fileSize < SizeMb
            ? string.Format(CultureInfo.InvariantCulture, "{0:0.00} Kb", _fileSize / SizeKb)
            : string.Format(CultureInfo.InvariantCulture, "{0:0.00} Mb", _fileSize / SizeMb);
    }
}
