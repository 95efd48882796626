using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>The gameplay document under "player"; written on first start, so the key always holds a document.</summary>
public sealed class PlayerDataStorageDataField()
    : StorageDataField<StoredReferenceType<PlayerData>, PlayerData>("player", new StoredReferenceType<PlayerData>(new PlayerData()), true);

/// <summary>The number of bought seats, which is also the index of the next seat's price.</summary>
public sealed class SeatsStorageData() : StorageDataField<StoredINT, int>(nameof(SeatsStorageData), new StoredINT(1), false);
