/*
 * Covers the registry of stored fields and the service that saves, deletes and resets them by
 * type, and checks when the store is written to disk. Tests create a probe field, register it,
 * which loads it, and then act through the service while watching the key, the events and the
 * callback. Because the registry outlives a test, a field class used twice would meet the instance
 * of the other test.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Tests.Core.Storage;

/// <summary>
/// The registry and the service over it. The registry is one for the whole process and only grows, so each test
/// registers field classes of its own.
/// </summary>
public sealed class StorageDataServiceTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly StorageDataService _service = new();

    public StorageDataServiceTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts the calls of Load. The field is built without immediate loading, so the count shows
    /// what registration does.
    /// </summary>
    private abstract class Probe(string name, int value) : StorageDataField<StoredINT, int>(name, new StoredINT(value), false)
    {
        public int Loads;

        public override void Load()
        {
            Loads++;
            base.Load();
        }
    }

    private class Registered() : Probe("Probe.Registered", 1);

    private sealed class Subclass() : Probe("Probe.Subclass", 2);

    private class OnlyItsSubclassIsRegistered() : Probe("Probe.Base", 3);

    /// <summary>
    /// Registered in place of its base class, so a lookup that accepted subclasses would find it
    /// when asked for the base.
    /// </summary>
    private sealed class SubclassOfUnregistered : OnlyItsSubclassIsRegistered;

    private sealed class Resettable() : Probe("Probe.Resettable", 4);

    [Fact]
    public void Registering_a_field_twice_loads_it_once()
    {
        var field = new Registered();
        StorageData.Instance.Register(field);
        StorageData.Instance.Register(field);
        Assert.Equal(1, field.Loads);
        Assert.Same(field, StorageData.Instance.Get<Registered>());
    }

    [Fact]
    public void Save_and_Delete_by_type_find_only_that_exact_type()
    {
        var field = new Subclass { Value = 20 };
        StorageData.Instance.Register(new SubclassOfUnregistered());
        StorageData.Instance.Register(field);
        // Setting Value has already written the key, so it is removed here; the 20 found below
        // must come from Save.
        _world.Prefs.DeleteKey("Probe.Subclass");
        var completed = 0;
        _service.Save<Subclass>(() => completed++);
        Assert.Equal(20, _world.Prefs.GetInt("Probe.Subclass", -1));

        // Only the subclass is registered, so the base type is not found. The callback must not
        // run either, which the final count of 2 confirms: one save and one delete.
        var error = Assert.Throws<InvalidOperationException>(() => _service.Save<OnlyItsSubclassIsRegistered>(() => completed++));
        Assert.Equal("Such type not found at storage data collection.", error.Message);
        Assert.Throws<InvalidOperationException>(() => _service.Delete<OnlyItsSubclassIsRegistered>(() => completed++));
        _service.Delete<Subclass>(() => completed++);
        Assert.False(_world.Prefs.HasKey("Probe.Subclass"));
        Assert.Equal(2, completed);
    }

    [Fact]
    public void ResetAll_clears_every_key_flushes_and_writes_each_default_back_with_its_change_event()
    {
        var field = new Resettable();
        StorageData.Instance.Register(field);
        field.Value = 40;
        var heard = new List<int>();
        field.ValueUpdateEvnt.AddListener(heard.Add);
        // A key no field knows about: it vanishes only if the whole store is cleared, not just the
        // keys of registered fields.
        _world.Prefs.SetString("Foreign", "belongs to no field");
        var completed = false;
        _service.ResetAll(() => completed = true);
        Assert.True(completed);
        Assert.False(_world.Prefs.HasKey("Foreign"));
        Assert.Equal(4, _world.Prefs.GetInt("Probe.Resettable", -1));
        // The listener was added after the 40 was set, so the only event heard is the one for the
        // default.
        Assert.Equal(new[] { 4 }, heard);
        Assert.DoesNotContain("Foreign", _world.FileText(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Moment
    {
        Paused,
        LostFocus,
        Exit,
        Resumed,
        GainedFocus,
    }

    [Theory]
    [InlineData(Moment.Paused, true)]
    [InlineData(Moment.LostFocus, true)]
    [InlineData(Moment.Exit, true)]
    [InlineData(Moment.Resumed, false)]
    [InlineData(Moment.GainedFocus, false)]
    public void The_store_reaches_the_disk_when_the_game_is_paused_loses_focus_or_exits(Moment moment, bool flushed)
    {
        new GameObject("Pump").AddComponent<BehavioursHandler>();
        // Resuming and regaining focus need the opposite state first. It is set before Progress is
        // written, so the flush that pausing or losing focus causes cannot carry the new text to
        // disk.
        if (moment == Moment.Resumed)
            _world.World.SetPaused(true);
        if (moment == Moment.GainedFocus)
            _world.World.SetFocus(false);
        _world.FileText();
        _world.Prefs.SetString("Progress", "made just now");
        switch (moment)
        {
            case Moment.Paused:
                _world.World.SetPaused(true);
                break;
            case Moment.LostFocus:
                _world.World.SetFocus(false);
                break;
            case Moment.Exit:
                EventSystem.Raise(new EventOnApplicationExit());
                break;
            case Moment.Resumed:
                _world.World.SetPaused(false);
                break;
            default:
                _world.World.SetFocus(true);
                break;
        }
        // Looks at the file, not at Prefs, which would return the text from memory whether or not
        // it was flushed.
        Assert.Equal(flushed, _world.FileText().Contains("made just now", StringComparison.Ordinal));
    }
}
