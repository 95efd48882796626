namespace Cobbleton.Engine.Physics;

/// <summary>
/// Implemented by a component that wants the trigger contacts of the 2D colliders on its own object. Every method
/// has an empty default, so a component writes only those it needs. Contacts reach components whether or not they
/// are enabled, so that an exit also reaches an object that has just been switched off.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>The first fixed step in which a collider of this object overlaps <paramref name="other"/>.</summary>
    void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Every later fixed step while the overlap lasts.</summary>
    void OnTriggerStay2D(Collider2D other) { }

    /// <summary>The overlap ended: the two moved apart, or one was disabled, deactivated or destroyed (then at once).</summary>
    void OnTriggerExit2D(Collider2D other) { }
}
