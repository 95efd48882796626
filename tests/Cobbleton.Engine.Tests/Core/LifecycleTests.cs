/*
 * Pins down when the engine calls a component's lifecycle methods, and how frame time and frame
 * waits behave. Recorder writes each call with its object's name into the static Calls list, and
 * the tests compare that list with an exact sequence. Some tests clear the list midway, so that
 * only later calls count. The list outlives a single test instance, so the constructor empties it
 * before each test.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private static readonly List<string> Calls = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public Action<Recorder>? OnAwake { get; set; }

        protected internal override void Awake()
        {
            Calls.Add($"{Name}.Awake");
            OnAwake?.Invoke(this);
        }

        protected internal override void OnEnable() => Calls.Add($"{Name}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Name}.Start");

        protected internal override void Update() => Calls.Add($"{Name}.Update");

        protected internal override void OnDisable() => Calls.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Name}.OnDestroy");
    }

    [Fact]
    public void Creation_and_enable_run_at_once_parent_first_and_start_precedes_the_first_update()
    {
        var parent = GameObject.CreateInactive("parent");
        parent.AddComponent<Recorder>();
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Recorder>();
        Assert.Empty(Calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, Calls);

        Calls.Clear();
        _host.RunFrame();
        Assert.Equal(new[] { "parent.Start", "child.Start", "parent.Update", "child.Update" }, Calls);
    }

    [Fact]
    public void An_object_that_deactivates_itself_in_awake_keeps_its_children_waiting()
    {
        var parent = GameObject.CreateInactive("parent");
        var recorder = parent.AddComponent<Recorder>();
        // Deactivation inside Awake comes before OnEnable, so neither the parent's OnEnable nor
        // the child's Awake may follow.
        recorder.OnAwake = r => r.GameObject.SetActive(false);
        new GameObject("child", parent.Transform).AddComponent<Recorder>();

        parent.SetActive(true);
        Assert.Equal(new[] { "parent.Awake" }, Calls);

        Calls.Clear();
        recorder.OnAwake = null;
        parent.SetActive(true);
        // Awake is not repeated for the parent; the child, which never woke, gets its first Awake
        // now.
        Assert.Equal(new[] { "parent.OnEnable", "child.Awake", "child.OnEnable" }, Calls);
    }

    [Fact]
    public void Hidden_objects_get_no_frame_callbacks_and_destroy_waits_for_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // This frame uses up Start, so the sequence checked at the end holds none.
        _host.RunFrame();
        go.SetActive(false);
        Calls.Clear();
        _host.RunFrames(2);
        Assert.Empty(Calls);

        go.SetActive(true);
        // Destroy takes effect later: the object still gets this frame's Update, then OnDisable
        // and OnDestroy as the frame ends.
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        _host.RunFrame();
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "a.OnEnable", "a.Update", "a.OnDisable", "a.OnDestroy" }, Calls);
    }

    [Fact]
    public void Frame_time_is_clamped_below_a_tenth_of_a_second_and_never_zero()
    {
        _host.Clock.Advance(5);
        _host.World.RunFrame();
        Assert.True(_host.World.Time.DeltaTime < 0.1f);
        // Nothing advances the clock between these two frames, so the raw difference is zero and
        // the time step must still be positive.
        _host.World.RunFrame();
        Assert.True(_host.World.Time.DeltaTime > 0f);
    }

    [Fact]
    public async Task Awaited_frame_waits_continue_on_the_main_thread_in_later_frames()
    {
        var frames = new List<int>();
        async Task Routine()
        {
            frames.Add(_host.World.Time.FrameCount);
            await _host.World.Frames.NextFrame();
            frames.Add(_host.World.Time.FrameCount);
            await _host.World.Frames.Delay(1.0);
            frames.Add(_host.World.Time.FrameCount);
        }

        // Routine runs at once up to its first await, so the first entry is frame 0.
        var task = Routine();
        _host.RunUntil(() => task.IsCompleted, 5);
        // A faulted task also counts as completed; awaiting it brings its exception out.
        await task;
        Assert.Equal(0, frames[0]);
        Assert.Equal(1, frames[1]);
        // A wait of one second from frame 1 ends near frame 61 at sixty frames a second, with one
        // frame of slack either way.
        Assert.InRange(frames[2], 60, 62);
    }
}
