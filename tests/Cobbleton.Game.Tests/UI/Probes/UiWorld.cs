using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.UI.Probes;

/// <summary>
/// A headless world for UI tests: the fixture content, the application container with the UI framework and the
/// probe elements installed, a "Canvases" object and a camera.
/// </summary>
public sealed class UiWorld : IDisposable
{
    public static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "UI", "Fixtures");

    private static bool _eventKindsRegistered;

    public UiWorld(double frameSeconds = 1.0 / 60, string? contentFolder = null, string? dataFolder = null, IScreenCapture? capture = null)
    {
        Host = new HeadlessHost(dataFolder: dataFolder, contentFolder: contentFolder ?? Fixtures, frameSeconds: frameSeconds, capture: capture);
        if (!_eventKindsRegistered)
        {
            SysEventsReg.Register();
            _eventKindsRegistered = true;
        }
        // A fresh bus, so that the services of earlier worlds hear nothing of this one.
        EventSystem.Erase();
        EventSystem.Create();
        MainApp.UseContainer(Host.World.Get<DependencyContainer>());
        Container = MainApp.Container;
        Container.Install<UIElementsInstaller>();
        Container.Bind<IUIService>().To<UIService>().Single();
        ProbeElements.Bind();
        Canvases = new GameObject("Canvases", null, typeof(RectTransform)).Transform;
        Camera = new GameObject("Camera").AddComponent<Camera>();
    }

    public HeadlessHost Host { get; }

    public DependencyContainer Container { get; }

    /// <summary>The UI service, handed out with the world's context made current (see <see cref="Enter"/>).</summary>
    public IUIService Ui
    {
        get
        {
            Enter();
            return Container.Resolve<IUIService>();
        }
    }

    public Transform Canvases { get; }

    public Camera Camera { get; }

    public IEnumerable<string> Errors => Host.Errors.Select(e => e.Message);

    /// <summary>
    /// Makes the world's main-thread context current. The test runner gives each test method a context of its own,
    /// and work started under it would resume a frame late at every await.
    /// </summary>
    public void Enter() => Host.World.MakeCurrent();

    /// <summary>Runs frames until the task completes, then returns its result (or throws its failure).</summary>
    public T Await<T>(Task<T> task, double maxSeconds = 10)
    {
        Host.RunUntil(() => task.IsCompleted, maxSeconds);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task, double maxSeconds = 10)
    {
        Host.RunUntil(() => task.IsCompleted, maxSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The live view objects of that name under "Canvases".</summary>
    public List<GameObject> Views(string name) =>
        Canvases.Children.Select(c => c.GameObject).Where(go => go.Name == name && !go.IsDestroyed).ToList();

    public void Dispose() => Host.Dispose();
}
