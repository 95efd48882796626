using Newtonsoft.Json;

namespace Cobbleton.Engine.Animation;

/// <summary>Keyframed changes of an object's components over a time span, with calls at given times. Pure data.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = "";

    /// <summary>Length in seconds; 0 means up to the last key or event.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public List<ClipCurve> Curves { get; set; } = new();

    /// <summary>Calls in ascending time.</summary>
    public List<ClipEvent> Events { get; set; } = new();

    /// <summary>The length played: <see cref="Length"/>, or the time of the last key or event when it is 0.</summary>
    [JsonIgnore]
    public float Duration
    {
        get
        {
            if (Length > 0f)
                return Length;
            var end = 0f;
            foreach (var curve in Curves)
                end = Math.Max(end, curve.EndTime);
            foreach (var e in Events)
                end = Math.Max(end, e.Time);
            return end;
        }
    }

    public override string ToString() => Name;
}
