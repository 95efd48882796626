/*
 * Exercises the general stored field through two small subclasses, a counter and a JSON record,
 * against the preference store of the test world. A field keeps its value in memory and the store
 * keeps it under a key; the tests change one side and look at the other to show which operations
 * write, which read and which raise the change event. Reading the key with -1 as fallback
 * separates a missing key from a stored value.
 */
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;

namespace Cobbleton.Game.Tests.Core.Storage;

/// <summary>A stored field: its default on the first run, its change event, and save, load, delete and reset.</summary>
public sealed class StorageDataFieldTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public StorageDataFieldTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The key is the same for all counters, so a second instance with another default shows
    /// whether a value came from the store or from the constructor.
    /// </summary>
    private sealed class Counter(int defaultValue, bool immediateLoadSave = false)
        : StorageDataField<StoredINT, int>("Probe.Counter", new StoredINT(defaultValue), immediateLoadSave);

    private sealed class Tutorials() : StorageDataField<StoredReferenceType<TutorialsData>, TutorialsData>("Probe.Tutorials", new StoredReferenceType<TutorialsData>(new TutorialsData()), false);

    [Fact]
    public void A_field_that_loads_and_saves_at_once_fixes_its_default_on_the_first_run_and_the_next_run_reads_it()
    {
        new Counter(3, immediateLoadSave: true);
        Assert.Equal(3, _world.Prefs.GetInt("Probe.Counter", -1));
        // Without the immediate flag the constructor does not write, so the 9 leaves the stored 3
        // alone.
        new Counter(9, immediateLoadSave: false);
        Assert.Equal(3, _world.Prefs.GetInt("Probe.Counter", -1));

        _world.Restart();
        _world.Enter();
        Assert.Equal(3, new Counter(9, immediateLoadSave: true).Value);
    }

    [Fact]
    public void Setting_a_value_always_writes_and_raises_once_even_when_it_is_the_same_and_loading_never_raises()
    {
        var field = new Counter(5);
        var heard = new List<int>();
        field.ValueUpdateEvnt.AddListener(heard.Add);
        field.Value = 5;
        Assert.Equal(new[] { 5 }, heard);
        Assert.Equal(5, _world.Prefs.GetInt("Probe.Counter", -1));

        // Changes the store behind the back of the field; Load takes over the 8 but listeners have
        // still heard only the 5.
        _world.Prefs.SetInt("Probe.Counter", 8);
        field.Load();
        Assert.Equal(8, field.Value);
        Assert.Equal(new[] { 5 }, heard);
    }

    [Fact]
    public void Reset_raises_the_default_and_writes_it_and_delete_drops_the_key_but_keeps_the_value()
    {
        var field = new Counter(5);
        field.Value = 12;
        var heard = new List<int>();
        field.ValueUpdateEvnt.AddListener(heard.Add);
        field.Reset();
        Assert.Equal(new[] { 5 }, heard);
        Assert.Equal(5, _world.Prefs.GetInt("Probe.Counter", -1));

        field.Value = 12;
        field.Delete();
        Assert.False(_world.Prefs.HasKey("Probe.Counter"));
        // With the key gone, Load keeps the 12 in memory and does not fall back to the default 5.
        field.Load();
        Assert.Equal(12, field.Value);
    }

    [Fact]
    public void Reset_of_a_json_field_restores_a_pristine_default_not_the_object_changed_in_place()
    {
        var field = new Tutorials();
        var live = field.Value;
        live.CompleteTutorial(3, true);
        field.Reset();
        Assert.False(field.Value.IsTutorialCompleted(3));
        // Reset puts a new object into Value, so a reference taken before it no longer shows the
        // state of the field.
        Assert.NotSame(live, field.Value);

        // The second round changes the object that Reset handed out; if that were the default
        // itself, the next Reset would bring tutorial 8 back.
        field.Value.CompleteTutorial(8, true);
        field.Reset();
        Assert.Empty(field.Value.CompletedTutorials);
        Assert.Equal("{\"CompletedTutorials\":{}}", _world.Prefs.GetString("Probe.Tutorials"));
    }
}
