using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>
/// The gameplay document under "player"; written on first start, so the key always holds a document. A stored
/// document the game could not show is mended as it loads, against the shipped products when they are given (the
/// configuration's defaults are applied before the stored fields are made), and the text it came from is kept.
/// </summary>
public sealed class PlayerDataStorageDataField(ProductsConfig? products = null)
    : StorageDataField<StoredReferenceType<PlayerData>, PlayerData>("player", new StoredReferenceType<PlayerData>(new PlayerData()), true)
{
    // A field initialiser, so that it is set before the base constructor's first load.
    private readonly ProductsConfig? _products = products;

    public override void Load()
    {
        var text = Prefs.GetString(Name, string.Empty);
        base.Load();
        var mended = PlayerDataRepair.Repair(_data.Value, _products?.Data);
        PlayerDataDates.Mend(_data.Value, mended);
        if (mended.Count == 0)
            return;
        var backupKey = Name + ".damaged";
        Log.Error($"[Storage] The stored \"{Name}\" was mended ({string.Join("; ", mended)}); the text it was read from is kept under \"{backupKey}\".");
        Prefs.SetString(backupKey, text);
    }
}

/// <summary>The number of bought seats, which is also the index of the next seat's price.</summary>
public sealed class SeatsStorageData() : StorageDataField<StoredINT, int>(nameof(SeatsStorageData), new StoredINT(1), false);
