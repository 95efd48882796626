/*
 * Defines how each simple kind turns its value into a preferences entry and back. Saving is
 * skipped while the save-off switch is set, though the value in memory still changes. Loading
 * passes the current value as the fallback or returns it for an empty text, so a missing key
 * leaves the default in place. Dates and lists are parsed from text, and what they reject goes
 * through KeepDamaged, which backs the text up and keeps the current value.
 */
using System.Globalization;

namespace Cobbleton.Game.Core.Storage;

/// <summary>A 32-bit integer under an integer key.</summary>
public sealed class StoredINT(int value) : StoredType<int>(value)
{
    public override void Save(string name)
    {
        if (!IsSaveOff)
            Prefs.SetInt(name, Value);
    }

    public override int Load(string name) => Value = Prefs.GetInt(name, Value);
}

/// <summary>A flag under an integer key: 1 for true, anything else reads as false.</summary>
public sealed class StoredBOOL(bool value) : StoredType<bool>(value)
{
    public override void Save(string name)
    {
        if (!IsSaveOff)
            Prefs.SetInt(name, Value ? 1 : 0);
    }

    public override bool Load(string name) => Value = Prefs.GetInt(name, Value ? 1 : 0) == 1;
}

/// <summary>A 32-bit float under a float key.</summary>
public sealed class StoredFlOAT(float value) : StoredType<float>(value)
{
    public override void Save(string name)
    {
        if (!IsSaveOff)
            Prefs.SetFloat(name, Value);
    }

    public override float Load(string name) => Value = Prefs.GetFloat(name, Value);
}

/// <summary>A text under a text key.</summary>
public sealed class StoredSTRING(string value) : StoredType<string>(value)
{
    public override void Save(string name)
    {
        if (!IsSaveOff)
            Prefs.SetString(name, Value);
    }

    public override string Load(string name) => Value = Prefs.GetString(name, Value);
}

/// <summary>A date-time written as the decimal text of its tick count.</summary>
public sealed class StoredDATETIME(DateTime value) : StoredType<DateTime>(value)
{
    public override void Save(string name)
    {
        // Only ticks are written, so the Kind is lost: a UTC date comes back as Unspecified.
        if (!IsSaveOff)
            Prefs.SetString(name, Value.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    public override DateTime Load(string name)
    {
        var text = Prefs.GetString(name, string.Empty);
        if (string.IsNullOrEmpty(text))
            return Value;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks))
        {
            // The DateTime constructor throws outside this range, so a text such as "-5", a valid
            // long, is kept as damaged instead.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
                return KeepDamaged(name, text, new ArgumentOutOfRangeException(nameof(ticks), "tick count out of range"));
            return Value = new DateTime(ticks);
        }
        // Reached by text that is no long, such as a formatted date, which is read by the current
        // culture's rules. If that fails too, the value becomes tick 0 rather than staying as it
        // was.
        return Value = DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : new DateTime(0);
    }
}

/// <summary>A list of integers written as decimal numbers joined by commas.</summary>
public sealed class StoredListINT(List<int> value) : StoredType<List<int>>(value)
{
    public override void Save(string name)
    {
        if (!IsSaveOff)
            Prefs.SetString(name, Helpers.Utilites.ListToString(Value));
    }

    public override List<int> Load(string name)
    {
        var text = Prefs.GetString(name, string.Empty);
        if (string.IsNullOrEmpty(text))
            return Value;
        try
        {
            // Value is assigned only after the whole text has parsed, so a failure leaves the
            // current list for KeepDamaged to return.
            return Value = Helpers.Utilites.StringToList(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return KeepDamaged(name, text, e);
        }
    }
}
