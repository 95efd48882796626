using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Services.Connectivity;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.Connectivity;
using Cobbleton.Platform.Settings;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Services.Connectivity;

/// <summary>
/// A headless world over the shipped content with the UI framework and the connectivity feature installed, and a
/// scripted watcher in place of the machine's, whose probe answer a test sets.
/// </summary>
public sealed class ConnectivityWorld : IDisposable
{
    public ConnectivityWorld()
    {
        Host = new HeadlessHost(contentFolder: ContentLocator.Find());
        Host.World.MakeCurrent();
        EventSystem.Erase();
        EventSystem.Create();
        MainApp.UseContainer(Host.World.Get<DependencyContainer>());
        Container = MainApp.Container;
        Container.Bind<PlatformSettings>().ToInstance(new PlatformSettings());
        Container.Bind<ILocalizationService>().To<LocalizationService>().Single();
        Container.Install<UIElementsInstaller>();
        Container.Bind<IUIService>().To<UIService>().Single();
        _ = new GameObject("Canvases", null, typeof(RectTransform));
        new GameObject("Camera").AddComponent<Camera>();
        Host.World.AddService<IConnectionWatcher>(Watcher);
        Container.Install<ConnectionInstaller>();
        // The game makes it when the first system that needs it is made; that starts the watcher.
        _ = Container.Resolve<ConnectionReachability>();
    }

    public HeadlessHost Host { get; }

    public DependencyContainer Container { get; }

    public ScriptedWatcher Watcher { get; } = new();

    public ConnectionReachability Reachability => Container.Resolve<ConnectionReachability>();

    public ConnectionReachabilitySystem System => Container.Resolve<ConnectionReachabilitySystem>();

    public IUIService Ui => Container.Resolve<IUIService>();

    public IEnumerable<string> Errors => Host.Errors.Select(e => e.Message);

    /// <summary>The popup's active view, once it is there.</summary>
    public TView View<TView>() where TView : Component
    {
        TView? Find() => Ui.UICanvasesContainer.Children.Select(c => c.GameObject.GetComponent<TView>()).FirstOrDefault(v => v is { GameObject.ActiveInHierarchy: true });
        Host.RunUntil(() => Find() is not null, 5, typeof(TView).Name);
        return Find()!;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Hands the messages to the game when the test sends them, and answers the probe as told.</summary>
    public sealed class ScriptedWatcher : IConnectionWatcher
    {
        private Action<string>? _deliver;

        public bool ProbeAnswer { get; set; }

        public ConnectionInitData? Data { get; private set; }

        public void Init(string channel, ConnectionInitData data, Action<string> deliver)
        {
            Data = data;
            _deliver = deliver;
        }

        public bool IsAvailable(string channel) => ProbeAnswer;

        public void Send(string message) => _deliver!(message);
    }
}
