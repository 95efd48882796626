namespace Cobbleton.GameRunner.Bot;

/// <summary>The steps of a first game, in the order a player reaches them.</summary>
public enum Milestone
{
    Consent,
    Map,
    Overlay,
    FirstMergeOf8,
    SecondMergeOf8,
    MergeOf10,
    GeneratorUsed,
    DoubleTap,
    FirstMoney,
    SecondSeat,
    BeltOrders,
    TenSeats,
    EverySeatServed,
    Home,
    Pour,
    Brewhaven,
}
