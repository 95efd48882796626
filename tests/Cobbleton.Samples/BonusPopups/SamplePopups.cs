using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Game.UI;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>
/// Puts the two sample bonus popups into a running game or test world: their templates, from a content folder of
/// their own that is never shipped, and their bindings in the game's container.
/// </summary>
public static class SamplePopups
{
    /// <summary>Laid out as the content folder is, holding only the samples' templates.</summary>
    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>Adds the templates to the world's content and binds both popups; call it once the UI elements installer has run.</summary>
    public static void Install(World world)
    {
        world.Get<AssetRegistry>().AddContentFolder(ContentFolder);
        UIElementsInstaller.BindUIElement<SampleBonusPopup, SampleBonusPopupModel, SampleBonusPopupView, SampleBonusPopupPresenter, SampleBonusParams>();
        UIElementsInstaller.BindUIElement<PlainBonusPopup, PlainBonusPopupModel, PlainBonusPopupView, PlainBonusPopupPresenter, SampleBonusParams>();
    }
}
