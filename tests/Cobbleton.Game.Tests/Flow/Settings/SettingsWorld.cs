/*
 * Gives the settings tests a running UI world with a fixed config and an audio service that only
 * records. The constructor binds what the feature depends on, installs links and settings, and
 * finally initialises the settings system; after that a test shows popups with Show and reads
 * stored values with Field.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Service;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>
/// A UI world over the shipped content with the settings feature installed as the boot installs it (its bindings,
/// then its stored fields, then its system) and a recording audio service.
/// </summary>
public sealed class SettingsWorld : IDisposable
{
    private readonly UiWorld _ui;

    public SettingsWorld(string? dataFolder = null)
    {
        _ui = new UiWorld(contentFolder: ContentLocator.Find(), dataFolder: dataFolder);
        _ui.Enter();
        Container.Bind<IAudioService>().ToInstance(Audio).Single();
        Container.Bind<IAudioSwitches>().To<StoredAudioSwitches>().Single();
        Container.Bind<GameConfig>().ToInstance(Config).Single();
        Container.Bind<ILocalizationService>().To<LocalizationService>().Single();
        Container.Install<LinksInstaller>();
        var installer = new SettingsInstaller();
        Container.Install(installer);
        // The stored fields are installed before the settings system is resolved and initialised
        // on the next line, so Init already finds them.
        installer.InstallStorageData();
        ((IFeatureSystem)Container.Resolve<SettingsSystem>()).Init();
    }

    public HeadlessHost Host => _ui.Host;

    public DependencyContainer Container => _ui.Container;

    /// <summary>
    /// Property initialisers run before the constructor body, so this and Config exist when the
    /// constructor binds them. Tests therefore read the very instance that the game code calls.
    /// </summary>
    public RecordingAudio Audio { get; } = new();

    public GameConfig Config { get; } = new() { contactEmail = "help@settings.cobbleton.example", policyURL = "https://settings.cobbleton.example/privacy", termsOfUseURL = "https://settings.cobbleton.example/terms" };

    public IUIService Ui => _ui.Ui;

    /// <summary>
    /// Resolves any bound class or interface, not just stored fields; the tests also use it for
    /// IAudioSwitches.
    /// </summary>
    public T Field<T>() where T : class => Container.Resolve<T>();

    public void Show<T>() where T : class, IUIElement => _ui.Await(Ui.ShowElement<T>(null));

    public void Dispose() => _ui.Dispose();
}
