/*
 * Drives two sample bonus popups through a headless UI, from showing rewards to the credited
 * resources. A test shows a popup with a list of rewards, runs frames or seconds, taps the claim
 * or advertisement button by its path and then compares balances, queued analytics and visible
 * panels. SampleBonusPopup takes a claim only after its bonus clip has fired, so its tests run a
 * short time first, while PlainBonusPopup can be claimed at once. Advertisements finish only when
 * the test sets the result on the fake provider.
 */
using Cobbleton.Game.Services.Ads;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Samples.BonusPopups;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>The bonus popup bases through two sample popups: prizes, the claim's block, the advertising bonus and the claim delay.</summary>
public sealed class BonusPopupTests : IDisposable
{
    private const string Sample = "SampleBonusPopup/Window";
    /// <summary>
    /// Not readonly, because the claim delay test swaps in a world built with another delay.
    /// </summary>
    private BonusWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The order of the arguments is kept, and the tests rely on it for the prize row, for the
    /// analytics and for which dollars reward comes first.
    /// </summary>
    private static SampleBonusParams Rewards(params (ResourceType Type, int Count)[] rewards) =>
        new(rewards.Select(r => new Reward(r.Type, r.Count)).ToArray());

    private bool Active(string path) => _world.Host.FindActive(path) is not null;

    /// <summary>
    /// The two frames let the tap be handled. Closing takes longer, so tests that expect it wait
    /// with RunUntil.
    /// </summary>
    private void Claim(string popup)
    {
        _world.Host.TapOn(popup + "/Window/PanelForClaim/Claim");
        _world.Host.RunFrames(2);
    }

    [Fact]
    public void A_popup_without_the_bonus_clip_shows_its_prizes_and_claims_them_once_shown()
    {
        var (dollars, energy) = (_world.Dollars, _world.Energy);

        _world.Show<PlainBonusPopup>(Rewards((ResourceType.Dollars, 30), (ResourceType.Energy, 5), (ResourceType.Mega_Hint, 1)));

        // Inactive children of the row are skipped, so the list holds just the prizes on show, in
        // the order they were passed.
        var counts = _world.Host.FindActive("PlainBonusPopup/Window/PanelBonus/Layouts/Row")!.Transform.Children
            .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Transform.Children.First(n => n.GameObject.Name == "Count").GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(["x30", "x5", "x1"], counts);
        Assert.True(Active("PlainBonusPopup/Window/PanelBonus/GlowBot"));

        Claim("PlainBonusPopup");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<PlainBonusPopup>(), 5);

        Assert.Equal((dollars + 30, energy + 5, 1), (_world.Dollars, _world.Energy, _world.MegaHints));
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void A_claim_before_the_bonus_clip_fires_does_nothing_and_one_after_claims_and_reports()
    {
        var dollars = _world.Dollars;
        var presenter = _world.Container.Resolve<SampleBonusPopupPresenter>();
        _world.Show<SampleBonusPopup>(Rewards((ResourceType.Dollars, 40), (ResourceType.Energy, 3)));

        // The clip has not fired yet, so this tap must neither credit nor close the popup.
        Claim("SampleBonusPopup");
        Assert.Equal(dollars, _world.Dollars);
        Assert.True(_world.Ui.IsActive<SampleBonusPopup>());

        // This is long enough for the clip to fire, after which the same tap claims.
        _world.Host.RunSeconds(0.3);
        Claim("SampleBonusPopup");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<SampleBonusPopup>(), 5);

        Assert.Equal(dollars + 40, _world.Dollars);
        // One pair of events shows that the early tap reported nothing. Dollars are reported as
        // coins, energy under its own resource name.
        Assert.Equal(["claim_coins:40", "claim_Energy:3"], _world.Analytics.Events);
        Assert.Equal(1, presenter.Completed);
    }

    /// <summary>
    /// The claim panel is held back only when an advertisement is ready and the delay is above
    /// zero. A delay of 0 or -1 means no wait, and without an advertisement even a delay of 2 is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, -1f, true)]
    [InlineData(false, 2f, true)]
    [InlineData(true, 2f, false)]
    public void The_claim_panel_waits_for_the_delay_only_while_an_advertisement_is_ready(bool available, float delay, bool claimAtOnce)
    {
        // The delay is fixed when a world is built, so the default one is disposed before its
        // replacement is made.
        _world.Dispose();
        _world = new BonusWorld(delay);
        _world.Ads.IsAvailable = available;
        _world.Show<SampleBonusPopup>(Rewards((ResourceType.Dollars, 10)));

        Assert.Equal(available, Active(Sample + "/PanelForAds"));
        // Long enough for the clip to fire but well short of the 2 second delay, so a panel still
        // hidden here is waiting for the delay and not for the clip.
        _world.Host.RunSeconds(0.3);
        Assert.Equal(claimAtOnce, Active(Sample + "/PanelForClaim"));

        _world.Host.RunSeconds(delay + 0.5);
        Assert.True(Active(Sample + "/PanelForClaim"));
    }

    [Fact]
    public void After_a_watched_advertisement_only_the_first_dollars_reward_gets_the_bonus()
    {
        _world.Ads.IsAvailable = true;
        var dollars = _world.Dollars;
        _world.Show<SampleBonusPopup>(Rewards((ResourceType.Energy, 2), (ResourceType.Dollars, 10), (ResourceType.Dollars, 20)));
        _world.Host.RunSeconds(0.3);

        _world.Host.TapOn(Sample + "/PanelForAds/Watch");
        _world.Host.RunFrames(1);
        Assert.Equal([AdsPlacement.bonus_popup], _world.Ads.Placements);
        // Completing the task with true stands for an advertisement watched to its end.
        _world.Ads.Playing!.SetResult(true);
        _world.Host.RunFrames(2);
        // Dollars are still waiting to be claimed, so the bonus is held for that claim and not
        // credited yet.
        Assert.Equal(dollars, _world.Dollars);

        Claim("SampleBonusPopup");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<SampleBonusPopup>(), 5);

        // The bonus is 25, so the claim adds 10 + 25 + 20 = 55. Adding it to both dollars rewards
        // would give 80.
        Assert.Equal(dollars + 10 + SampleBonusPopupModel.AdBonus + 20, _world.Dollars);
        // The bonus is reported as an event of its own, just before the dollars reward it belongs
        // to.
        Assert.Equal(["claim_Energy:2", "claim_coins_ads:25", "claim_coins:10", "claim_coins:20"], _world.Analytics.Events);
        Assert.Equal(0, _world.Ads.Listeners);
    }

    [Fact]
    public void Without_dollars_to_claim_the_watched_bonus_is_added_at_once_and_an_unfinished_one_adds_nothing()
    {
        _world.Ads.IsAvailable = true;
        var dollars = _world.Dollars;
        _world.Show<SampleBonusPopup>(Rewards((ResourceType.Energy, 4)));
        _world.Host.RunSeconds(0.3);

        _world.Host.TapOn(Sample + "/PanelForAds/Watch");
        _world.Host.RunFrames(1);
        _world.Ads.Playing!.SetResult(false);
        _world.Host.RunFrames(2);
        Assert.Equal(dollars, _world.Dollars);
        // The popup still listens for availability after an unfinished advertisement, so the
        // player can try again.
        Assert.Equal(1, _world.Ads.Listeners);

        _world.Host.TapOn(Sample + "/PanelForAds/Watch");
        _world.Host.RunFrames(1);
        _world.Ads.Playing!.SetResult(true);
        _world.Host.RunFrames(2);
        Assert.Equal(dollars + SampleBonusPopupModel.AdBonus, _world.Dollars);

        Claim("SampleBonusPopup");
        _world.Host.RunUntil(() => !_world.Ui.IsActive<SampleBonusPopup>(), 5);
        // The bonus was credited when the advertisement ended, so the claim must not add it a
        // second time.
        Assert.Equal(dollars + SampleBonusPopupModel.AdBonus, _world.Dollars);
        Assert.Equal(["watch_coins:25", "claim_Energy:4"], _world.Analytics.Events);
    }

    [Fact]
    public void A_claim_in_the_background_credits_without_showing_and_only_for_its_own_key()
    {
        var dollars = _world.Dollars;
        _world.Enter();
        var presenter = _world.Container.Resolve<SampleBonusPopupPresenter>();
        // The popup is created but never shown, and this happens before the events are raised, so
        // that it is there to receive them.
        _ = _world.Container.Resolve<SampleBonusPopup>();

        // Both events carry 7 dollars, and this one names the other popup. A gain of 7 and not 14
        // shows that it was ignored.
        EventSystem.Raise(new BonusPopupOnBackgroundUpdate("PlainBonusPopup", Rewards((ResourceType.Dollars, 7))));
        EventSystem.Raise(new BonusPopupOnBackgroundUpdate("SampleBonusPopup", Rewards((ResourceType.Dollars, 7))));

        Assert.Equal(dollars + 7, _world.Dollars);
        Assert.Equal(1, presenter.BackgroundClaims);
        Assert.False(_world.Ui.IsActive<SampleBonusPopup>());
    }
}
