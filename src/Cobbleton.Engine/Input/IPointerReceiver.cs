using System.Numerics;

namespace Cobbleton.Engine.Input;

/// <summary>What a press lands on. Drag and up go to the receiver that was pressed, wherever the pointer is.</summary>
public interface IPointerReceiver
{
    void PointerDown(in PointerState pointer);

    void PointerDrag(in PointerState pointer);

    /// <summary>The press ended. <paramref name="cancelled"/> when focus was lost or the receiver went away.</summary>
    void PointerUp(in PointerState pointer, bool cancelled);
}
