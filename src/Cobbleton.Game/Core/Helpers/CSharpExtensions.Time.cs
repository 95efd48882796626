/*
 * Shifts dates between UTC, local and US event time with the clock of AppTimeAdapter.
 * ConvertToLocal and ConvertToUs apply the gap between local and US event time as it stands at the
 * call, so the result follows the current clock and IsDaylightTime, not the season of the date
 * passed in.
 */
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Core.Helpers;

/// <summary>Time-zone helpers over the application clock, and replacing an object by a template.</summary>
public static partial class CSharpExtensions
{
    public static bool CompareWithNowDateWithoutHour(DateTime date) => date.Date == AppTimeAdapter.Now.Date;

    public static DateTime GetUsEventTime() => AppTimeAdapter.UtcNow.AddHours(IsDaylightTime ? -3 : -4);

    public static DateTime GetTimeGMT(int hours) => AppTimeAdapter.UtcNow.AddHours(hours);

    public static DateTime GetTimeNowForAdSpecialOffer() => AppTimeAdapter.UtcNow.AddHours(-6);

    public static DateTime ConvertTimeGMTToLocal(DateTime gmtTime, int gmtIndex)
    {
        var offset = Math.Round((AppTimeAdapter.Now - AppTimeAdapter.UtcNow).TotalHours, MidpointRounding.ToEven);
        return gmtTime.AddHours(Math.Abs(gmtIndex) + Math.Abs(offset));
    }

    public static DateTime ConvertAdSpecialOfferTimeToLocal(DateTime gmtTime) => ConvertTimeGMTToLocal(gmtTime, -6);

    /// <summary>
    /// With Now 2 hours ahead of UtcNow and IsDaylightTime set, the gap is 5 hours and 10:00
    /// becomes 15:00.
    /// </summary>
    public static DateTime ConvertToLocal(DateTime date) => RoundUpFiftyNine(date + (AppTimeAdapter.Now - GetUsEventTime()));

    public static DateTime ConvertToUs(DateTime date) => RoundUpFiftyNine(date - (AppTimeAdapter.Now - GetUsEventTime()));

    /// <summary>Destroys <paramref name="obj"/> and puts a new instance of <paramref name="replacement"/> under <paramref name="parent"/>.</summary>
    public static GameObject ReplaceBy(this GameObject obj, Template replacement, Transform parent)
    {
        GameObject.Destroy(obj);
        var created = replacement.Instantiate(parent);
        return created;
    }

    /// <summary>
    /// Separate clock readings can leave the gap a fraction short, giving 14:59:59.9; a whole
    /// second is added and the fraction stays, so that becomes 15:00:00.9.
    /// </summary>
    private static DateTime RoundUpFiftyNine(DateTime date) => date.Second == 59 ? date.AddSeconds(1) : date;
}
