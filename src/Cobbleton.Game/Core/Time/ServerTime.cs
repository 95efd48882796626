using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Core.Time;

/// <summary>
/// Starts from the machine's clock but never before the last start time it stored, then advances by real time.
/// A clock set back therefore cannot move the game's time backwards past that point.
/// </summary>
public sealed class ServerTime : ITime
{
    public const string LocalTimeKey = "LocalDateTime";
    public const string DisableServerTimeKey = "IsDisableServerTime";
    private const string StoredFormat = "MM/dd/yyyy HH:mm:ss";

    public readonly DateTime EpochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static DateTime _serverUtcNow;
    private static DateTime _serverNow;
    private static float _localTime;
    private static bool _isDisableServerTime;

    public ServerTime()
    {
        _isDisableServerTime = Prefs.GetInt(DisableServerTimeKey, 0) == 1;
        var world = World.Current;
        _localTime = (float)world.Time.RealtimeSinceStartup;
        _serverUtcNow = world.Host.Clock.UtcNow;
        _serverNow = ToLocal(_serverUtcNow);
        var stored = Prefs.GetString(LocalTimeKey, string.Empty);
        if (!string.IsNullOrEmpty(stored))
        {
            if (DateTime.TryParseExact(stored, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var last))
            {
                if (last > _serverUtcNow)
                {
                    _serverUtcNow = last;
                    _serverNow = ToLocal(last);
                    return;
                }
            }
            else
            {
                Log.Error($"[Time] The stored start time \"{stored}\" cannot be read; it is kept under \"{LocalTimeKey}.damaged\" and the machine's clock is used.");
                Prefs.SetString(LocalTimeKey + ".damaged", stored);
            }
        }
        SaveDateTime();
    }

    public DateTime UtcNow => _serverUtcNow.AddSeconds(Elapsed);

    public DateTime Now => _serverNow.AddSeconds(Elapsed);

    /// <summary>Reading always gives false; setting stores the switch.</summary>
    public bool IsDisableServerTime
    {
        get => false;
        set
        {
            _isDisableServerTime = value;
            Prefs.SetInt(DisableServerTimeKey, value ? 1 : 0);
        }
    }

    public void SaveDateTime() => Prefs.SetString(LocalTimeKey, UtcNow.ToString(StoredFormat, CultureInfo.InvariantCulture));

    /// <summary>Sets the clock from a server's seconds since 1970.</summary>
    public void Init(long seconds)
    {
        _serverUtcNow = EpochStart.AddSeconds(seconds);
        _serverNow = ToLocal(_serverUtcNow);
        _localTime = (float)World.Current.Time.RealtimeSinceStartup;
        SaveDateTime();
    }

    public int ToUnixTimeSeconds() => (int)(UtcNow - EpochStart).TotalSeconds;

    public int NowToUnixTimeSeconds() => (int)(DateTime.SpecifyKind(Now, DateTimeKind.Utc) - EpochStart).TotalSeconds;

    public int TimeNowToNextDay()
    {
        var now = Now;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    private static double Elapsed => World.Current.Time.RealtimeSinceStartup - _localTime;

    private static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(utc + World.Current.Host.Clock.LocalOffset(utc), DateTimeKind.Local);
}
