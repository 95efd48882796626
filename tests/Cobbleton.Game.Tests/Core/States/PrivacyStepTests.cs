/*
 * Runs StartLoadingState.PrivacyRequest against a probe UI whose queue hook plays the part of the
 * user at the consent popup. The stored IsPrivacyAccepted value decides the outcome: the test sets
 * it beforehand, lets the hook set it, or leaves it unset. The step's task is then pumped to its
 * end and checked for success or failure, along with the number of popups queued.
 */
using Cobbleton.Game.Flow.Background;
using Cobbleton.Game.Flow.Loading;
using Cobbleton.Game.Flow.Privacy;
using Cobbleton.Game.Flow.States;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Game.Tests.Core.States;

/// <summary>The loading state's consent step: it passes only with the consent stored, whatever the popup did.</summary>
public sealed class PrivacyStepTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly IsPrivacyAccepted _accepted = new();
    private readonly ProbeMachine _machine;
    private readonly StartLoadingState _loading;

    public PrivacyStepTests()
    {
        _world.Enter();
        // The bound instance is the one the tests write to, so consent stored by Accept is visible
        // to whatever resolves it from the container.
        _world.Container.Bind<IsPrivacyAccepted>().ToInstance(_accepted);
        _machine = new ProbeMachine(_world.Container);
        var page = new LoadingPage(new UIModelBaseFactory(_world.Container), new UIPresenterBaseFactory(_world.Container));
        _loading = new StartLoadingState(page, _machine.Client, _machine.Ui, _machine.States, new BackgroundMusicController(_machine.States),
            new InterstitialAdCountController(new InterstitialAdConfig(), new NextLevel(), new IsSkipAds()));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Stands in for a user who agrees: the value is stored before the popup's task completes, so
    /// the step finds it on its next check.
    /// </summary>
    private Task Accept()
    {
        _accepted.Value = true;
        return Task.CompletedTask;
    }

    public enum Popup
    {
        NotNeeded,
        Accepted,
        ClosedWithoutConsent,
    }

    [Theory]
    [InlineData(Popup.NotNeeded, true)]
    [InlineData(Popup.Accepted, true)]
    [InlineData(Popup.ClosedWithoutConsent, false)]
    public void The_step_passes_only_when_the_consent_is_stored(Popup popup, bool passes)
    {
        if (popup == Popup.NotNeeded)
            _accepted.Value = true;
        // A popup that closes without consent, or that failed to show (the UI service closes it), looks the same.
        _machine.Ui.OnQueue = popup == Popup.Accepted ? Accept : () => _world.World.Frames.NextFrame();
        var step = _loading.PrivacyRequest();
        // Polls for completion instead of awaiting, so a failed step does not throw here and can
        // be inspected below.
        _world.Host.RunUntil(() => step.IsCompleted);
        Assert.Equal(passes, step.IsCompletedSuccessfully);
        // A task's Exception is an AggregateException, so the real error is one level down.
        if (!passes)
            Assert.IsType<InvalidOperationException>(step.Exception!.InnerException);
        // With consent already stored the popup is not queued at all; otherwise it is queued
        // exactly once, even when it closes without consent, so the step does not ask again.
        Assert.Equal(popup == Popup.NotNeeded ? 0 : 1, _machine.Ui.Calls.Count(c => c == "queue " + nameof(PrivacyPolicyPopup)));
    }
}
