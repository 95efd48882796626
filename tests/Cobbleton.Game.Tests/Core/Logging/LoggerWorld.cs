using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Core.Logging;

/// <summary>A headless run over a data folder below a parent named "Logan", where the session logger is made.</summary>
public sealed class LoggerWorld : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cobbleton-logger-").FullName;

    public LoggerWorld()
    {
        DataFolder = Path.Combine(_root, "Logan", "Cobbleton");
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(dataFolder: DataFolder, contentFolder: ContentLocator.Find());
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public string PathOf(string name) => Path.Combine(DataFolder, name);

    public void Put(params string[] names)
    {
        foreach (var name in names)
            File.WriteAllText(PathOf(name), name);
    }

    public void StoreSessionNumber(int number) => Host.World.Get<PreferenceStore>().SetInt(SessionNumberProvider.Key, number);

    /// <summary>The logger as the game makes it, from its template.</summary>
    public Logger FromTemplate() =>
        Host.World.Get<AssetRegistry>().LoadResource<Template>("GameDebug/Logger")!.Instantiate().GetComponent<Logger>()!;

    /// <summary>A logger whose mail goes to <paramref name="transport"/>.</summary>
    public Logger With(ILogTransport transport)
    {
        var sender = transport.GameObject.AddComponent<LogsSender>();
        sender.LogTransport = transport;
        var logger = transport.GameObject.AddComponent<Logger>();
        logger.Sender = sender;
        return logger;
    }

    /// <summary>The file's text while the logger may still hold it open.</summary>
    public string Read(string name)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Runs frames until the task ends; a real network exchange needs real time as well, so it is bounded by the wall clock.</summary>
    public void RunUntilDone(Task task)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The send did not end within 20 s.");
            Host.RunFrame();
            Thread.Sleep(1);
        }
        task.GetAwaiter().GetResult();
    }

    public IEnumerable<string> LinesAt(LogLevel level) => Host.Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
