using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.GameRunner.Bot;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>
/// Hears every change of money and energy and asks what allowed it: money rises only by a pick-up's price and
/// falls only by the next seat's cost or a pour step; energy stays within 0..100 and falls by one per product a
/// generator made.
/// </summary>
internal sealed class ResourceLedger(GameView view, Action<string> fault)
{
    private const int MaxEnergy = 100;
    private readonly Dictionary<FoodStorageData, int> _stock = new(ReferenceEqualityComparer.Instance);
    private int _dollars;
    private int _energy;
    private int _seats;
    private int _poured;

    public int Collected { get; private set; }

    public int Spent { get; private set; }

    public int EnergyUsed { get; private set; }

    /// <summary>Takes the values as stored and starts listening.</summary>
    public void Start()
    {
        _dollars = view.Dollars;
        _energy = view.Energy;
        _seats = view.Seats;
        _poured = Poured();
        MainApp.Resolve<Dollars>().ValueUpdateEvnt.AddListener(OnDollars);
        MainApp.Resolve<Energy>().ValueUpdateEvnt.AddListener(OnEnergy);
        TakeStock();
    }

    /// <summary>Once a frame: what each generator has left, so that a spent point can be matched to its product.</summary>
    public void TakeStock()
    {
        _stock.Clear();
        foreach (var record in view.Player.GetLocationData(view.Player.currentLocation)._productDatas ?? new())
            if (record.mergedItemType == MergedItemType.FoodGenerator)
                _stock[record] = record.foodCount;
    }

    private void OnDollars(int value)
    {
        var change = value - _dollars;
        _dollars = value;
        var seats = view.Seats;
        var poured = Poured();
        if (value < 0)
            fault($"money went negative: {value}");
        if (change > 0 && !Prices().Contains(change))
            fault($"money rose by {change} with no pick-up of that price (on offer: {string.Join(",", Prices())})");
        if (change < 0)
        {
            var seatCost = seats > _seats ? PanelAddSeatsController.SeatCost(MainApp.Resolve<ClientsDataConfig>(), seats - 1) : -1;
            if (poured - _poured != -change && seatCost != -change)
                fault($"money fell by {-change}: no seat of that cost was bought (seats {_seats} -> {seats}) nor that much poured ({poured - _poured})");
        }
        Collected += Math.Max(change, 0);
        Spent += Math.Max(-change, 0);
        _seats = seats;
        _poured = poured;
    }

    private void OnEnergy(int value)
    {
        var change = value - _energy;
        _energy = value;
        if (value < 0 || value > MaxEnergy)
            fault($"energy out of 0..{MaxEnergy}: {value}");
        if (change < 0)
        {
            EnergyUsed -= change;
            if (change != -1)
                fault($"energy fell by {-change} at once");
            else if (_stock.FirstOrDefault(s => s.Value - s.Key.foodCount == 1).Key is { } generator)
                _stock[generator] = generator.foodCount; // one product pays for one point only
            else
                fault("a point of energy was spent with no generator product");
        }
    }

    private List<int> Prices()
    {
        var prices = view.Player.GetOnConveyorProducts(view.Player.currentLocation).Values
            .Where(c => c.conveyorStatus == ConveyorStatus.Dollars).Select(c => c.dollarsCount).ToList();
        foreach (var money in MonkeyScene.All<DollarsOrderPanel>(view.Host))
            if (money.Controller is { } controller)
                prices.Add(controller.DollarsCount);
        return prices;
    }

    private int Poured() => Enum.GetValues<LocationType>().Sum(l => view.Player.GetLocationData(l).moneySpend);
}
