using System.Globalization;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>
/// The dates of a stored gameplay document, made fit to compute with as it loads. A date written in UTC names an
/// instant: it is moved into the clock's local time, so the energy clock and the cooldowns compare instants whatever
/// zone the machine is in (such dates are allowed, so nothing is mended). A date, or a cooldown length, that reaches
/// past the dates the game computes with is damaged: it goes on from the clock's time now, and the mend is named.
/// </summary>
public static class PlayerDataDates
{
    public static void Mend(PlayerData data, List<string> mended)
    {
        data.startRestoreTime = Date(data.startRestoreTime, "the energy clock's start", mended);
        data.energyFinishTime = Date(data.energyFinishTime, "the energy clock's end", mended);
        if (data.locations is null)
            return;
        foreach (var (location, cafe) in data.locations)
            foreach (var item in cafe?._productDatas ?? Enumerable.Empty<FoodStorageData>())
            {
                if (item is null)
                    continue;
                var cell = $"{location}: the cooldown on cell {item.cellId.ToString(CultureInfo.InvariantCulture)}";
                item.finishedTime = Date(item.finishedTime, cell, mended);
                if (!double.IsFinite(item.seconds) || StoredDates.IsTooLate(StoredDates.AddSeconds(AppTimeAdapter.Now, item.seconds)))
                {
                    mended.Add($"{cell} lasts {item.seconds.ToString(CultureInfo.InvariantCulture)} seconds");
                    item.seconds = 0;
                }
            }
    }

    private static DateTime Date(DateTime stored, string what, List<string> mended)
    {
        var date = StoredDates.ToClockLocal(stored);
        if (!StoredDates.IsTooLate(date))
            return date;
        mended.Add($"{what} {stored.ToString("o", CultureInfo.InvariantCulture)} is past the dates the game computes with");
        return AppTimeAdapter.Now;
    }
}
