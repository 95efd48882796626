using Newtonsoft.Json;

namespace Cobbleton.Game.Core.Storage.Fields;

/// <summary>A temporary pause of advertising: whether it is on, and when it started and ends.</summary>
public sealed class IsTemporarilySkipAds
{
    [JsonProperty("_isActive")]
    private bool _isActive;

    [JsonProperty("_finishDateTicks")]
    private long _finishDateTicks;

    [JsonProperty("_startDataTick")]
    private long _startDataTick;

    public bool IsActive => _isActive;

    public DateTime FinishDate => DateOf(_finishDateTicks);

    public DateTime StartDate => DateOf(_startDataTick);

    public void Enable(DateTime finishDate)
    {
        _isActive = true;
        _finishDateTicks = finishDate.Ticks;
    }

    public void Disable()
    {
        _isActive = false;
        _finishDateTicks = 0;
    }

    public void SetStartDateTick(DateTime startDate) => _startDataTick = startDate.Ticks;

    /// <summary>A stored tick count out of the calendar's range reads as the smallest date rather than failing.</summary>
    private static DateTime DateOf(long ticks) => ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks ? DateTime.MinValue : new DateTime(ticks);
}

public sealed class IsTemporarilySkipAdsStoredDataField()
    : StorageDataField<StoredReferenceType<IsTemporarilySkipAds>, IsTemporarilySkipAds>("IsTemporarilySkipAds", new StoredReferenceType<IsTemporarilySkipAds>(new IsTemporarilySkipAds()), false);
