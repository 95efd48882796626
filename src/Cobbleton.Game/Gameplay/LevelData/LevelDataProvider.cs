using System.Globalization;
using Cobbleton.Engine.Assets;
using Cobbleton.Game.Core.Assets;
using Newtonsoft.Json;

namespace Cobbleton.Game.Gameplay.LevelData;

/// <summary>Reads level and task descriptions from JSON text assets: a level names its task, the task file holds its data.</summary>
public sealed class LevelDataProvider
{
    public LevelDataProvider()
    {
        LevelsPath = "Assets/Addressables/LevelData/Levels";
        TasksPath = "Assets/Addressables/LevelData/Tasks";
    }

    public string LevelsPath { get; }

    public string TasksPath { get; }

    public string GetLevelPath(int lvlNum) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}.json", LevelsPath, lvlNum);

    public string GetTaskPath(int taskNum) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}.json", TasksPath, taskNum);

    public async Task<int> GetTaskNum(int lvl) => (await Read<LevelData>(GetLevelPath(lvl))).task;

    /// <summary>The data of the level's task; its number is the one the level names, whatever the task file says.</summary>
    public async Task<TTaskData> GetLevelData<TTaskData>(int level) where TTaskData : TaskData
    {
        var taskNum = await GetTaskNum(level);
        var data = await Read<TTaskData>(GetTaskPath(taskNum));
        data.taskNum = taskNum;
        return data;
    }

    /// <summary>Loads the text under <paramref name="key"/>, parses it and always releases it again.</summary>
    private static async Task<T> Read<T>(string key)
    {
        var asset = await AddressablesManager.LoadAwaitable<TextAsset>(key);
        try
        {
            if (asset is null)
                throw new InvalidOperationException($"The level data '{key}' could not be loaded.");
            return JsonConvert.DeserializeObject<T>(asset.Text) ?? throw new InvalidOperationException($"The level data '{key}' is empty.");
        }
        finally
        {
            AddressablesManager.Release<TextAsset>(key);
        }
    }
}
