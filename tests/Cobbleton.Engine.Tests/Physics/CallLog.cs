using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;

namespace Cobbleton.Engine.Tests.Physics;

/// <summary>Writes down every trigger and pointer call its object gets, as "kind other" or "kind".</summary>
public sealed class CallLog : Component, ITriggerHandler2D, IMouseHandler
{
    public List<string> Calls { get; } = new();

    /// <summary>The calls without the stays, which depend on how many fixed steps a frame happens to hold.</summary>
    public IEnumerable<string> WithoutStays => Calls.Where(c => !c.StartsWith("stay", StringComparison.Ordinal));

    public void OnTriggerEnter2D(Collider2D other) => Calls.Add("enter " + other.Name);

    public void OnTriggerStay2D(Collider2D other) => Calls.Add("stay " + other.Name);

    public void OnTriggerExit2D(Collider2D other) => Calls.Add("exit " + other.Name);

    public void OnMouseDown() => Calls.Add("down");

    public void OnMouseDrag() => Calls.Add("drag");

    public void OnMouseUp() => Calls.Add("up");

    public void OnMouseUpAsButton() => Calls.Add("button");
}
