using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Items;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>
/// Spare character models by look. A model is filed under the look it was requested for, so a returned model is
/// handed out again for that same look (0 to 5), whatever its template says.
/// </summary>
public sealed class CharacterPool
{
    public const int Looks = 6;
    public const string KeyFormat = "Character{0}";

    private static readonly ParkingObject s_parking = new();
    private readonly Dictionary<int, List<CharacterPanel>> _free = new();

    public CharacterPool()
    {
        for (var look = 0; look < Looks; look++)
            _free[look] = new List<CharacterPanel>();
    }

    public int FreeCount(int look) => _free.TryGetValue(look, out var list) ? list.Count : 0;

    public async Task<CharacterPanel> GetProductPanelAsync(int look, Transform? parent)
    {
        if (!_free.TryGetValue(look, out var free))
            _free[look] = free = new List<CharacterPanel>();
        var model = await PoolItems.TakeOrLoad<CharacterPanel>(free, string.Format(System.Globalization.CultureInfo.InvariantCulture, KeyFormat, look + 1));
        model.id = look;
        if (parent is not null)
            model.SetParent(parent);
        model.Rent();
        return model;
    }

    public void ReturnPanel(CharacterPanel model)
    {
        model.Return();
        model.Transform.SetParent(s_parking.Transform);
        if (!_free.TryGetValue(model.Id, out var free))
            _free[model.Id] = free = new List<CharacterPanel>();
        if (!free.Contains(model))
            free.Add(model);
    }
}
