namespace Cobbleton.Engine.Physics;

/// <summary>One overlapping pair of colliders, at least one of them a trigger; <see cref="A"/> has the lower id.</summary>
internal sealed class TriggerContact
{
    public TriggerContact(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
    }

    public Collider2D A { get; }

    public Collider2D B { get; }

    /// <summary>The fixed step that last saw the pair overlap.</summary>
    public int LastStep { get; set; }

    /// <summary>Cleared when the contact ends, so that a queued enter or stay is not delivered after its exit.</summary>
    public bool Live { get; set; } = true;

    public static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
