using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Flow.Pages;

namespace Cobbleton.Game.Flow.PendingRewards;

/// <summary>Hands out the owed batches each time the main page is shown; leaving the page stops after the batch in flight.</summary>
public sealed class PendingRewardsHomePageController : IPageController
{
    private readonly PendingRewardsSystem _pendingRewardsSystem = MainApp.Resolve<PendingRewardsSystem>();
    private CancellationTokenSource? _cancellationTokenSource;

    public void Init() { }

    public void Subscribe() => EventSystem.Raise(new InputEventOnMainPage(false));

    public void Update() => Play().Forget("Pending rewards");

    public void Unsubscribe() => _cancellationTokenSource?.Cancel();

    private async Task Play()
    {
        _cancellationTokenSource?.Cancel();
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        await _pendingRewardsSystem.ShowPendingRewards(source.Token);
        EventSystem.Raise(new InputEventOnMainPage(true));
    }
}
