using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Helpers;

/// <summary>Weighted random choice, null-safe callbacks, re-parenting with pose reset, and date helpers.</summary>
public static partial class CSharpExtensions
{
    public static readonly IReadOnlyList<DayOfWeek> WeekDay = new[] { DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday };

    public static readonly IReadOnlyList<DayOfWeek> Weekend = new[] { DayOfWeek.Saturday, DayOfWeek.Sunday };

    public static bool IsDaylightTime { get; set; }

    /// <summary>Picks a value by weights with one draw from a new generator, seeded from the game's dice so a seed replays.</summary>
    public static T GetRandomNumber<T>(T[] numbers, float[] probabilities) =>
        GetRandomNumber(new Random(World.Current.Random.NextSeed()), numbers, probabilities);

    /// <summary>Returns the value at the first position where the draw is below the running sum of weights; the last value when none is.</summary>
    public static T GetRandomNumber<T>(Random random, T[] values, float[] probabilities)
    {
        if (values.Length != probabilities.Length)
            throw new ArgumentException("The number of values must be equal to the number of probabilities.");
        var r = random.NextDouble();
        var sum = 0.0;
        for (var i = 0; i < probabilities.Length; i++)
        {
            sum += probabilities[i];
            if (r < sum)
                return values[i];
        }
        return values[^1];
    }

    public static void SafeCall(this Action? action) => action?.Invoke();

    public static void SafeCall<T>(this Action<T>? action, T value) => action?.Invoke(value);

    /// <summary>
    /// Puts <paramref name="content"/> under <paramref name="container"/> at its origin with scale 1, keeping its world
    /// rotation. Call it as <c>CSharpExtensions.SetParent(content, container)</c>: written as <c>content.SetParent</c>
    /// on a transform, the engine's own method is called, which keeps the pose.
    /// </summary>
    public static void SetParent(this Transform content, Transform container)
    {
        content.SetParent(container, keepWorldPosition: true);
        content.LocalPosition = Vector3.Zero;
        content.LocalScale = Vector3.One;
    }

    /// <summary>The same for scene objects: under the container at its origin, scale 1, world rotation kept.</summary>
    public static void SetParent(this GameObject content, GameObject container) => SetParent(content.Transform, container.Transform);

    public static bool BinarySearchIndex<T>(T[] array, int searchIndex, out int index)
    {
        int low = 0, high = array.Length - 1;
        while (low <= high)
        {
            var mid = low + (high - low) / 2;
            if (mid == searchIndex)
            {
                index = mid;
                return true;
            }
            if (mid < searchIndex)
                low = mid + 1;
            else
                high = mid - 1;
        }
        index = -1;
        return false;
    }

    public static string UTF32ToBase64(string text) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text));

    public static int GetValueFromPercent(int value, int percent) => percent * (value / 100);

    public static int GetWeekNum(DateTime date) =>
        CultureInfo.GetCultureInfo("en-US").Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    public static DateTime GetNearDate(DateTime date, DayOfWeek dayOfWeek) => date.AddDays(((int)dayOfWeek - (int)date.DayOfWeek + 7) % 7);

    public static DateTime GetWeekDay(DateTime date, DayOfWeek dow) => date.AddDays((int)dow - (int)date.DayOfWeek);

    public static DateTime GetPreviousWeekDay(DateTime date, DayOfWeek dow)
    {
        var day = GetWeekDay(date, dow);
        return date.DayOfWeek < dow ? day.AddDays(-7) : day;
    }

    public static DateTime GetNextWeekDay(DateTime date, DayOfWeek dow) => date.AddDays(7 + ((int)dow - (int)date.DayOfWeek));

    public static DateTime SetHourWithDay(DateTime date, int day, int hour) => new(date.Year, date.Month, day, hour, 0, 0, date.Kind);

    public static DateTime SetTime(DateTime date, int hour, int minutes) => new(date.Year, date.Month, date.Day, hour, minutes, 0, date.Kind);

    public static DateTime DayBeginning(DateTime date) => date.Date;

    public static DateTime StartOfDay(DateTime date) => date.Date;

    public static DateTime EndOfDay(DateTime date) => date.Date.AddDays(1).AddMilliseconds(-1);

    public static bool IsWeekend(DateTime date) => date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static long ToIntDate(DateTime date) => (long)(date - new DateTime(1970, 1, 1)).TotalSeconds;

    public static DateTime FromIntDate(long seconds) => new DateTime(1970, 1, 1).AddSeconds(seconds);

    public static bool IsInRange(DateTime date, DateTime start, DateTime end) => start <= date && date <= end;

    /// <summary>The pointer-travel time for a flight: the distance times 0.25, clamped to [0.7, 1.3], times the speed.</summary>
    public static float GetTime(Vector3 start, Vector3 end, float speed) => Math.Clamp(Vector3.Distance(start, end) * 0.25f, 0.7f, 1.3f) * speed;

    /// <summary>The first object of the loaded scenes that is not active, by name.</summary>
    public static GameObject? FindInActiveObjectByName(string name)
    {
        foreach (var scene in World.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = FindInactive(root.Transform, name);
                if (found is not null)
                    return found;
            }
        return null;
    }

    private static GameObject? FindInactive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy && t.GameObject.Name == name)
            return t.GameObject;
        foreach (var child in t.Children)
        {
            var found = FindInactive(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
