/*
 * Connects the widgets of a popup's advertising part to its presenter. Show attaches the watch
 * button and the bonus panel's animation trigger, and Hide detaches them; both lead to presenter
 * calls, and the presenter answers through the IBonusPopupWithAdsView methods. Widgets may be
 * unassigned, in which case their step is skipped.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What the presenter of a bonus popup with an advertisement asks of its view.</summary>
public interface IBonusPopupWithAdsView
{
    void SetPanelAdsActiveState(bool state);

    void SetPanelClaimActiveState(bool state);

    void ShowClaimAnimated();

    void SetAdTextReward(string text);

    void OnRewardedVideoLoaded(bool isAvailable);

    /// <summary>
    /// The presenter awaits this task before enabling the claim button, so an override that returns
    /// its animation's task holds the claim back until it ends.
    /// </summary>
    Task SpawnFlightCoinsAdToCoinsPanelAsync(int startAmount, int finalAmount);

    /// <summary>
    /// The index is the prize's position in the model's CurrentRewardData.
    /// </summary>
    Task SpawnFlightCoinsAdToPrizeAsync(int startAmount, int finalAmount, int index);
}

/// <summary>The view base of bonus popups with a rewarded advertisement: the watch button, its panel and the bonus labels.</summary>
public abstract class BonusPopupWithAdsView<TPresenter, TViewShowParams> : BaseBonusPopupView<TPresenter, TViewShowParams>, IBonusPopupWithAdsView
    where TPresenter : class, IBonusPopupWithAdsPresenter
{
    /// <summary>
    /// Both names are passed to Play on _panelForAds, so they must match the clips of that
    /// animation.
    /// </summary>
    public const string SHOW_ADS_ANIM = "Panel_ForAdsShow";
    public const string HIDE_ADS_ANIM = "Panel_ForAdsHide";

    public GameObject? _watchAdCoin;
    public Animation? _panelForAds;
    public Button? _buttonWatch;
    public Label? _textAdReward0;
    public Label? _textAdReward1;
    public Label? _textAdReward2;

    public override Task Show(TViewShowParams? parameters)
    {
        _buttonWatch?.OnClick.AddListener(Watch);
        if (animTriggerpanelBonus is not null)
            animTriggerpanelBonus.animTrigger += ShowButtons;
        // SpawnFlightCoinsAdToCoinsPanelAsync switches the button off, so a view shown again has
        // to switch it back on.
        _buttonWatch?.GameObject.SetActive(true);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        _buttonWatch?.OnClick.RemoveListener(Watch);
        if (animTriggerpanelBonus is not null)
            animTriggerpanelBonus.animTrigger -= ShowButtons;
        return base.Hide();
    }

    public override void SetButtonsInteractable(bool interactable)
    {
        base.SetButtonsInteractable(interactable);
        if (_buttonWatch is not null)
            _buttonWatch.Interactable = interactable;
    }

    public virtual void SetPanelAdsActiveState(bool state) => _panelForAds?.GameObject.SetActive(state);

    public virtual void SetAdTextReward(string text)
    {
        foreach (var label in (ReadOnlySpan<Label?>)[_textAdReward0, _textAdReward1, _textAdReward2])
            if (label is not null)
                label.Text = text;
    }

    public virtual void OnRewardedVideoLoaded(bool isAvailable)
    {
        if (_panelForAds is null)
            return;
        if (!isAvailable)
        {
            // The panel object stays active here, since deactivating it would cut off the hide
            // animation.
            _panelForAds.Play(HIDE_ADS_ANIM);
            return;
        }
        // PreViewShow may have deactivated the panel when no advertisement was ready, and a clip
        // cannot play visibly on an inactive object.
        if (!_panelForAds.GameObject.ActiveInHierarchy)
            _panelForAds.GameObject.SetActive(true);
        _panelForAds.Play(SHOW_ADS_ANIM);
    }

    public virtual Task SpawnFlightCoinsAdToCoinsPanelAsync(int startAmount, int finalAmount)
    {
        _buttonWatch?.GameObject.SetActive(false);
        return Task.CompletedTask;
    }

    public virtual Task SpawnFlightCoinsAdToPrizeAsync(int startAmount, int finalAmount, int index)
    {
        // Starts the clip without waiting for it; the amounts and index are there for overrides
        // that animate the coins.
        _panelForAds?.Play(HIDE_ADS_ANIM);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A click listener cannot be awaited, so the task is let go under a label. Without a presenter
    /// the whole chain is skipped, Forget included.
    /// </summary>
    private void Watch() => Presenter?.OnClickButtonWatchAdsAsync().Forget("Bonus advertisement");

    private void ShowButtons() => Presenter?.ShowButtons();
}
