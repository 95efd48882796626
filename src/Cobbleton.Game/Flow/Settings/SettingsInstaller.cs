using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The settings feature: its system, its two settings popups, the language popup and the four stored choices.</summary>
public sealed class SettingsInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        Container.Bind<SettingsSystem>().Single();
        UIElementsInstaller.BindUIElement<SettingsPopup, SettingsPopupMainModel, SettingsPopupMainView, SettingsPopupMainPresenter, SettingsPopupViewShowParams>();
        UIElementsInstaller.BindUIElement<LevelSettingsPopup, LevelSettingsPopupMainModel, LevelSettingsPopupMainView, LevelSettingsPopupMainPresenter, LevelSettingsPopupViewShowParams>();
        UIElementsInstaller.BindUIElement<LanguagesPopup, LanguagesPopupModel, LanguagesPopupView, LanguagesPopupPresenter, LanguagesPopupViewShowParams>();
    }

    public override void InstallStorageData()
    {
        StorageDataInstaller.Bind<IsSoundOn>(Container);
        StorageDataInstaller.Bind<IsMusicOn>(Container);
        StorageDataInstaller.Bind<IsHapticOn>(Container);
        StorageDataInstaller.Bind<UserLocale>(Container);
        // The loading page's texts may have made the text service before the fields existed.
        if (Container.HasBinding<ILocalizationService>() && Container.Resolve<ILocalizationService>() is LocalizationService localization)
            localization.UseStoredLocale(Container.Resolve<UserLocale>());
    }
}
