/*
 * Tests the two-step load, where a level file names a task number and the task file of that number
 * is then read, against real files in a temporary folder of its own. The constructor writes the
 * files before it builds the host on that folder. The tests run host frames until a load
 * completes, then check the result and that no reference to a text asset is left.
 */
using Cobbleton.Game.Gameplay.LevelData;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.LevelData;

public sealed class LevelDataProviderTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "level-data-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly LevelDataProvider _provider = new();

    public LevelDataProviderTests()
    {
        // A text asset's key is its path under "texts" without the last ending, so "3.json.txt" has the key "…/3.json".
        Write("Levels/3.json.txt", "{\"task\":12}");
        Write("Levels/4.json.txt", "{\"task\":13}");
        // The 99 differs from the file's number on purpose: a result of 12 shows that the number
        // named by the level replaces the one in the file.
        Write("Tasks/12.json.txt", "{\"taskNum\":99}");
        Write("Tasks/13.json.txt", "not json");
        _host = new HeadlessHost(contentFolder: _content);
        _host.World.MakeCurrent();
    }

    public void Dispose()
    {
        // The host goes first, so that it holds no file open when the folder is deleted.
        _host.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_content, "texts", "Assets", "Addressables", "LevelData", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Loading moves on only while frames run, so the host is driven until the task ends. GetResult
    /// then rethrows a failure as it was, not wrapped in an AggregateException.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        _host.RunUntil(() => task.IsCompleted, 5);
        return task.GetAwaiter().GetResult();
    }

    private int LoadedCount(string key) => _host.World.Get<Engine.Assets.AssetRegistry>().ReferenceCount<Engine.Assets.TextAsset>(key);

    [Fact]
    public void A_level_names_its_task_and_the_task_comes_back_with_that_number_and_both_files_released()
    {
        Assert.Equal("Assets/Addressables/LevelData/Levels/3.json", _provider.GetLevelPath(3));
        Assert.Equal("Assets/Addressables/LevelData/Tasks/12.json", _provider.GetTaskPath(12));

        var task = Await(_provider.GetLevelData<MovingMatchTaskData>(3));
        Assert.Equal(12, task.taskNum);
        Assert.Equal(0, LoadedCount(_provider.GetLevelPath(3)));
        Assert.Equal(0, LoadedCount(_provider.GetTaskPath(12)));
    }

    [Fact]
    public void A_missing_or_broken_file_fails_the_task_and_is_still_released()
    {
        // Kept as a bare task, because Await would throw. The real error is the inner one of the
        // task's AggregateException, and its message must name the missing file.
        var missing = _provider.GetTaskNum(7);
        _host.RunUntil(() => missing.IsCompleted, 5);
        Assert.Contains("Levels/7.json", missing.Exception!.InnerException!.Message);

        // Level 4 is valid and points to task 13, whose text is no JSON. That file loads and only
        // then fails to parse, so its reference must be given back on the error path too.
        var broken = _provider.GetLevelData<TaskData>(4);
        _host.RunUntil(() => broken.IsCompleted, 5);
        Assert.True(broken.IsFaulted);
        Assert.Equal(0, LoadedCount(_provider.GetTaskPath(13)));
    }
}
