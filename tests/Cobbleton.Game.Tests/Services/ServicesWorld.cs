using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Hosting;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Services;

/// <summary>
/// A headless world over a small content folder: the shipped mixer and text table, and two generated wave files,
/// "Beep" (0.5 s) and "Tune" (1 s), and a template "LocalizedTitle" whose label shows the key "Privacy/Accept".
/// The application container is the world's.
/// </summary>
public sealed class ServicesWorld : IDisposable
{
    public const float BeepSeconds = 0.5f;
    public const float TuneSeconds = 1f;

    private readonly string _content = Path.Combine(Path.GetTempPath(), "cobbleton-services-" + Guid.NewGuid().ToString("N"));

    private const string TitleTemplate = """
        { "components": [ { "type": "Label" }, { "type": "LocalizedLabel", "properties": { "Key": "Privacy/Accept" } } ] }
        """;

    public ServicesWorld(IDeviceInfo? device = null)
    {
        var shipped = ContentLocator.Find();
        foreach (var file in new[] { "resources/Features/Audio/AudioMixer.json", "texts/localization/Texts.json" })
        {
            var target = Path.Combine(_content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(shipped, file), target);
        }
        Directory.CreateDirectory(Path.Combine(_content, "sounds"));
        WriteTone("Beep", BeepSeconds);
        WriteTone("Tune", TuneSeconds);
        Directory.CreateDirectory(Path.Combine(_content, "templates"));
        File.WriteAllText(Path.Combine(_content, "templates", "LocalizedTitle.template.json"), TitleTemplate);
        Host = new HeadlessHost(contentFolder: _content, device: device);
        Host.World.MakeCurrent();
        MainApp.UseContainer(Host.World.Get<DependencyContainer>());
        Container = MainApp.Container;
    }

    public HeadlessHost Host { get; }

    public DependencyContainer Container { get; }

    public IEnumerable<string> Warnings => Host.Lines.Where(l => l.Level == Engine.Core.LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Host.Errors.Select(e => e.Message);

    /// <summary>Runs frames until the task completes, then rethrows its failure if it failed.</summary>
    public void Await(Task task, double maxSeconds = 10)
    {
        Host.RunUntil(() => task.IsCompleted, maxSeconds);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // The asset manager outlives a world: a clip still held by a player that never finished must not be handed
        // to the next world from its cache.
        foreach (var key in new[] { "Beep", "Tune" })
            AddressablesManager.Release<AudioClip>(key);
        Host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void WriteTone(string name, float seconds)
    {
        var samples = new float[(int)(seconds * AudioSystem.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.25f * MathF.Sin(i * 0.05f);
        WavWriter.WriteFile(Path.Combine(_content, "sounds", name + ".wav"), samples, 1, AudioSystem.SampleRate);
    }
}
