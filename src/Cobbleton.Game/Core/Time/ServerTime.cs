using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Core.Time;

/// <summary>
/// Starts from the machine's clock but never before the game time it stored, then advances by real time. The
/// game time is stored again as it advances (<see cref="ServerTimeSaver"/>), together with the machine's time at
/// that moment, so a start goes on from the stored game time plus the machine time that has passed since: a clock
/// set back gains nothing and cannot move the game's time backwards, and a player who was away an hour gets the hour.
/// </summary>
public sealed class ServerTime : ITime
{
    public const string LocalTimeKey = "LocalDateTime";

    /// <summary>The machine's UTC time when <see cref="LocalTimeKey"/> was stored; older files lack it.</summary>
    public const string MachineTimeKey = "LocalDateTimeMachine";

    public const string DisableServerTimeKey = "IsDisableServerTime";
    private const string StoredFormat = "MM/dd/yyyy HH:mm:ss";
    private const string MachineFormat = "o";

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
        var machine = world.Host.Clock.UtcNow;
        _serverUtcNow = Resume(DateTime.SpecifyKind(machine, DateTimeKind.Utc));
        _serverNow = ToLocal(_serverUtcNow);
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

    /// <summary>
    /// Stores the game time in whole seconds, and the machine's time of that same whole second, so that the next
    /// start loses nothing to the rounding.
    /// </summary>
    public void SaveDateTime()
    {
        var now = UtcNow;
        var rounding = TimeSpan.FromTicks(now.Ticks % TimeSpan.TicksPerSecond);
        var machine = DateTime.SpecifyKind(World.Current.Host.Clock.UtcNow, DateTimeKind.Utc) - rounding;
        Prefs.SetString(LocalTimeKey, now.ToString(StoredFormat, CultureInfo.InvariantCulture));
        Prefs.SetString(MachineTimeKey, machine.ToString(MachineFormat, CultureInfo.InvariantCulture));
    }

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

    private static DateTime ToLocal(DateTime utc) => StoredDates.ToClockLocal(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    /// <summary>
    /// The start: the machine's time, unless the stored game time, moved on by the machine time passed since it
    /// was stored (nothing when the machine's clock went back), is later.
    /// </summary>
    private static DateTime Resume(DateTime machine)
    {
        var game = Read(LocalTimeKey, StoredFormat, out var gameText);
        if (game is null)
            return machine;
        var storedMachine = Read(MachineTimeKey, MachineFormat, out _);
        var passed = storedMachine is { } then && machine > then ? machine - then : TimeSpan.Zero;
        var resumed = StoredDates.Add(game.Value, passed);
        if (StoredDates.IsTooLate(resumed))
        {
            KeepDamaged(LocalTimeKey, gameText, "with the machine time passed since, it is past the dates the game computes with");
            return machine;
        }
        return resumed > machine ? resumed : machine;
    }

    /// <summary>A stored time, or none; one that cannot be read or is too far ahead to compute with is kept aside.</summary>
    private static DateTime? Read(string key, string format, out string text)
    {
        text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
            return null;
        if (!DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date))
            KeepDamaged(key, text, "it cannot be read");
        else if (StoredDates.IsTooLate(date))
            KeepDamaged(key, text, "it is past the dates the game computes with");
        else
            return DateTime.SpecifyKind(date, DateTimeKind.Utc);
        return null;
    }

    private static void KeepDamaged(string key, string text, string why)
    {
        var backupKey = key + Engine.Preferences.PreferenceStore.DamagedSuffix;
        Log.Error($"[Time] The stored time \"{text}\" under \"{key}\" is damaged ({why}); it is kept under \"{backupKey}\" and the start goes without it.");
        Prefs.SetString(backupKey, text);
    }
}
