using Cobbleton.Engine.Content;

namespace Cobbleton.Game.UI.Config;

/// <summary>The settings of the UI framework: the names of the elements whose views are kept when hidden.</summary>
public sealed class UIElementsConfig
{
    public static readonly string PathToConfig = "UIElementsConfig";

    [Serialized]
    private List<string> _dontDestroyElements = new();

    public bool IsWindowElementWithoutDestroy(string elementEnum) => _dontDestroyElements.Contains(elementEnum);
}
