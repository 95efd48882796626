namespace Cobbleton.Engine.Animation;

/// <summary>
/// The time of one clip being played on one object: it samples the pose and calls the events it passes. A clip
/// applies its first pose when it starts, and its time does not move in the frame it started in: started in an
/// update, between frames or by a transition, it plays its full length in the frames after.
/// </summary>
internal sealed class ClipPlayback
{
    private ClipBinding? _binding;
    private int _startFrame;

    /// <summary>Seconds into the clip, within [0, duration].</summary>
    public float Time { get; private set; }

    /// <summary>Seconds since the start, unbounded: looping clips keep counting.</summary>
    public float Elapsed { get; private set; }

    /// <summary>False once a clip that does not loop has reached its end.</summary>
    public bool Running { get; private set; }

    public AnimationClip? Clip => _binding?.Clip;

    public float Duration => _binding?.Duration ?? 0f;

    /// <summary>Elapsed time in lengths of the clip: 1 or more once it has played through; a clip of no length is at 1.</summary>
    public float NormalizedTime => Duration > 0f ? Elapsed / Duration : 1f;

    /// <summary>Starts <paramref name="binding"/> (none: an empty state that is over at once) at <paramref name="time"/> seconds in frame <paramref name="frame"/>.</summary>
    public void Start(ClipBinding? binding, float time, int frame)
    {
        _binding = binding;
        Running = true;
        _startFrame = frame;
        Elapsed = Math.Max(0f, time);
        Time = Wrap(Elapsed);
        if (binding is null)
            return;
        binding.Apply(Time);
        binding.FireEvents(Time, Time, includeFrom: true);
    }

    public void Stop()
    {
        Running = false;
        _binding = null;
    }

    /// <summary>Moves the clip on by <paramref name="delta"/> seconds in frame <paramref name="frame"/>; false when a clip that does not loop has ended.</summary>
    public bool Advance(float delta, int frame)
    {
        if (!Running)
            return false;
        if (frame == _startFrame)
            return true;
        Elapsed += delta;
        var binding = _binding;
        var duration = Duration;
        if (binding is null || duration <= 0f)
        {
            Running = binding?.Clip.Loop == true;
            return Running;
        }
        var previous = Time;
        var next = previous + delta;
        if (next < duration)
        {
            Time = next;
            binding.Apply(next);
            binding.FireEvents(previous, next, includeFrom: false);
            return true;
        }
        if (!binding.Clip.Loop)
        {
            Time = duration;
            binding.Apply(duration);
            binding.FireEvents(previous, duration, includeFrom: false);
            Running = false;
            return false;
        }
        // Each event fires once a cycle; cycles skipped by a long frame are not replayed.
        binding.FireEvents(previous, duration, includeFrom: false);
        Time = next % duration;
        binding.Apply(Time);
        binding.FireEvents(0f, Time, includeFrom: true);
        return true;
    }

    private float Wrap(float elapsed)
    {
        var duration = Duration;
        if (duration <= 0f)
            return 0f;
        if (_binding!.Clip.Loop)
            return elapsed % duration;
        return Math.Min(elapsed, duration);
    }
}
