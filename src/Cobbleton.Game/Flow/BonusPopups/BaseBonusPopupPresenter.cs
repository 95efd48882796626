using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What a bonus popup's view and element ask of its presenter.</summary>
public interface IBonusPopupPresenter
{
    int GetRewardCount();

    void UnBlock();

    Task OnClickButtonClaim();

    void SetData(IBonusViewShowParams parameters);

    void ClaimRewardOnBackground(Reward[] rewards);
}

/// <summary>
/// The presenter base of bonus popups. A show fills the model and the prizes and blocks the claim until the bonus
/// panel's clip says so (or, without that clip, until the show has completed); the claim credits every reward,
/// reports it and closes the popup.
/// </summary>
public abstract class BaseBonusPopupPresenter<TModel, TView, TViewShowParams>(TModel model, IAudioService audioService, IAnalyticsService analyticsService, IUIService uiService)
    : UIPresenterBase<TModel, TView, TViewShowParams>(model), IBonusPopupPresenter
    where TModel : IBonusPopupModel
    where TView : class, IUIElementView, IBonusPopupView
    where TViewShowParams : class, IBonusViewShowParams
{
    private const float SoundsDelay = 1.9f;

    protected readonly IAudioService _audioService = audioService;
    protected readonly IAnalyticsService _analyticsService = analyticsService;
    protected readonly IUIService _uiService = uiService;

    public event Action<int>? SetPrizeOnView;
    public event Action<bool>? SetButtonClaimInteractable;
    public event Action<int, Reward>? SetPrizeInfo;
    public event Action<int, bool>? SetPrizeActiveState;
    public event Action<bool>? SetPrizesActiveState;
    public event Action<bool>? SetButtonsInteractable;

    public virtual int GetRewardCount() => _model.CurrentRewardData.Length;

    public virtual void UnBlock() => _model.IsBlock = false;

    public virtual void SetData(IBonusViewShowParams parameters) => OnSetData((TViewShowParams)parameters);

    public virtual void ClaimRewardOnBackground(Reward[] rewards)
    {
        foreach (var reward in rewards)
            Credit(reward, reward.count);
        AfterClaimRewardOnBackground();
    }

    public override void SubscribeView(TView view)
    {
        SetPrizeOnView += view.SetPrizeOnView;
        SetButtonClaimInteractable += view.SetButtonClaimInteractable;
        SetPrizeInfo += view.SetPrizeInfo;
        SetPrizeActiveState += view.SetPrizeActiveState;
        SetPrizesActiveState += view.SetPrizesActiveState;
        SetButtonsInteractable += view.SetButtonsInteractable;
    }

    public override void UnsubscribeView(TView view)
    {
        SetPrizeOnView -= view.SetPrizeOnView;
        SetButtonClaimInteractable -= view.SetButtonClaimInteractable;
        SetPrizeInfo -= view.SetPrizeInfo;
        SetPrizeActiveState -= view.SetPrizeActiveState;
        SetPrizesActiveState -= view.SetPrizesActiveState;
        SetButtonsInteractable -= view.SetButtonsInteractable;
    }

    public override async Task PreViewShow(TView view, TViewShowParams? viewShowParams)
    {
        await base.PreViewShow(view, viewShowParams);
        _model.IsBlock = true;
        OnSetData(viewShowParams!);
        SetPrize();
        PlaySounds().Forget("Bonus popup sounds");
        SetButtonsInteractable?.Invoke(true);
    }

    /// <summary>A view without the bonus panel's clip has nothing that would unblock the claim, so the show's end does.</summary>
    public override void OnViewShowCompleted()
    {
        base.OnViewShowCompleted();
        if (_view is IBonusTriggerSource { HasBonusTrigger: false })
            OnBonusShown();
    }

    public virtual async Task OnClickButtonClaim()
    {
        if (_model.IsBlock)
            return;
        AfterClickButtonClaim();
        SetButtonsInteractable?.Invoke(false);
        foreach (var reward in _model.CurrentRewardData)
            ClaimReward(reward);
        _model.OnComplete?.Invoke(_model);
        await AfterClickButtonClaimEnding();
        await _uiService.HideElement(GetUIElement());
    }

    /// <summary>What the bonus panel's clip trigger does: unblocks the claim.</summary>
    protected virtual void OnBonusShown() => UnBlock();

    protected abstract void OnSetData(TViewShowParams parameters);

    protected virtual async Task PlaySounds() => await TaskUtils.WaitForSeconds(SoundsDelay);

    protected virtual void SetPrizes()
    {
        SetPrizesActiveState?.Invoke(false);
        for (var i = 0; i < _model.CurrentRewardData.Length; i++)
        {
            SetPrizeActiveState?.Invoke(i, true);
            SetPrizeInfo?.Invoke(i, _model.CurrentRewardData[i]);
        }
    }

    protected virtual void AfterClickButtonClaim() { }

    protected virtual Task AfterClickButtonClaimEnding() => Task.CompletedTask;

    protected virtual IAnalyticsEvent? GetClaimCoinsResourceFlowAnalyticEvent(int totalReward) => null;

    protected virtual IAnalyticsEvent? GetClaimOthersResourceFlowEvent(ResourceType resourceType, int totalReward) => null;

    protected abstract void AfterClaimRewardOnBackground();

    /// <summary>Credits one reward of the claim; the ads family adds its bonus to the first dollars here.</summary>
    protected virtual void ClaimReward(Reward reward) => Credit(reward, reward.count);

    /// <summary>Adds <paramref name="amount"/> to the reward's stored resource and reports the reward's own count.</summary>
    protected void Credit(Reward reward, int amount)
    {
        var field = Reward.GetStorageDataFieldByResourceType(reward.type);
        field.Value += amount;
        Report(reward.type == ResourceType.Dollars ? GetClaimCoinsResourceFlowAnalyticEvent(reward.count) : GetClaimOthersResourceFlowEvent(reward.type, reward.count));
    }

    protected void Report(IAnalyticsEvent? analyticsEvent)
    {
        if (analyticsEvent is not null)
            _analyticsService.QueueEvent(analyticsEvent, isSendNow: true);
    }

    protected void RaiseButtonClaimInteractable(bool interactable) => SetButtonClaimInteractable?.Invoke(interactable);

    protected void RaiseButtonsInteractable(bool interactable) => SetButtonsInteractable?.Invoke(interactable);

    private void SetPrize()
    {
        SetPrizeOnView?.Invoke(_model.PrizeNum);
        SetPrizes();
    }
}
