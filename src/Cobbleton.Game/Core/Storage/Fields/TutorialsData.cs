namespace Cobbleton.Game.Core.Storage.Fields;

/// <summary>Which tutorials were completed, by id.</summary>
public sealed class TutorialsData
{
    public Dictionary<int, bool> CompletedTutorials = new();

    /// <summary>A stored record whose map is null counts as one with nothing completed.</summary>
    public bool IsTutorialCompleted(int id) => CompletedTutorials?.TryGetValue(id, out var done) == true && done;

    /// <summary>Sets the flag; the caller saves the field.</summary>
    public void CompleteTutorial(int id, bool value) => (CompletedTutorials ??= new Dictionary<int, bool>())[id] = value;
}

public sealed class TutorialsStorageDataField()
    : StorageDataField<StoredReferenceType<TutorialsData>, TutorialsData>("TutorialsData", new StoredReferenceType<TutorialsData>(new TutorialsData()), true);
