using Cobbleton.Engine.UI;

namespace Cobbleton.Game.UI.Widgets.Scroll;

/// <summary>The items a recyclable scroll view shows: how many, how a cell is made, and what a cell shows for an item.</summary>
public interface IRecyclableScrollSource
{
    int ItemCount { get; }

    RectTransform CreateCell(RectTransform content);

    void SetCell(RectTransform cell, int index);
}
