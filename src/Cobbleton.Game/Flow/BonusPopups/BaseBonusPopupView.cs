/*
 * Forms the view side of a bonus popup, between the scene's prize objects and the presenter. While
 * a show is prepared, the presenter's events call SetPrizeOnView first, which builds the layout if
 * needed, then switch all panels off, and then switch on and fill one panel per reward by index.
 * In the other direction, the claim button and the bonus clip's trigger call the presenter's claim
 * and unblock methods. Show connects these two sources and Hide disconnects them, so the calls
 * must stay paired.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Views;
using Cobbleton.Game.UI.Widgets;

namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>What a bonus popup's presenter asks of its view.</summary>
public interface IBonusPopupView
{
    void SetPrizesActiveState(bool state);

    void SetPrizeOnView(int prizeNum);

    void SetButtonClaimInteractable(bool interactable);

    void SetPrizeInfo(int index, Reward rewardData);

    void SetPrizeActiveState(int index, bool state);

    void SetButtonsInteractable(bool interactable);
}

/// <summary>Whether a view has the bonus panel's clip trigger that unblocks the claim.</summary>
public interface IBonusTriggerSource
{
    bool HasBonusTrigger { get; }
}

/// <summary>
/// The view base of bonus popups: the prize panels, the highlight of one prize, the claim button and its panel. The
/// prize layout is built once per view; a concrete view supplies the panels, one per reward.
/// </summary>
public abstract class BaseBonusPopupView<TPresenter, TViewShowParams> : UIViewBase<TPresenter, TViewShowParams>, IBonusPopupView, IBonusTriggerSource
    where TPresenter : class, IBonusPopupPresenter
{
    public const string SHOW_CLAIM_ANIM = "Panel_ForClaimShow";

    public GameObject? parentBot;
    public GameObject? parentTop;
    public Transform? prizesRootTransform;
    public Transform? prizesRoot;
    public Animation? _panelForClaim;
    public Button? _buttonClaim;
    public Animation? PanelBonusAnimation;
    public AnimTriggerComponent? animTriggerpanelBonus;

    protected List<GameObject> prizeBot = new();
    protected List<GameObject> prizeTop = new();
    /// <summary>
    /// Null means the layout has not been built yet; InitPrizes uses this as its run-once mark.
    /// </summary>
    protected List<PanelPrize>? prizePanels;
    protected int prizeCount;

    /// <summary>Whether the bonus panel's clip unblocks the claim; without it the show's end does.</summary>
    public bool HasBonusTrigger => animTriggerpanelBonus is not null;

    /// <summary>
    /// Before the layout is built this is an empty list, so loops over it do nothing but access by
    /// index throws.
    /// </summary>
    public IReadOnlyList<PanelPrize> PrizePanels => prizePanels ?? (IReadOnlyList<PanelPrize>)Array.Empty<PanelPrize>();

    public override Task Show(TViewShowParams? parameters)
    {
        prizeBot = new List<GameObject>();
        prizeTop = new List<GameObject>();
        _buttonClaim?.OnClick.AddListener(Claim);
        if (animTriggerpanelBonus is not null)
            animTriggerpanelBonus.animTrigger += UnBlock;
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        _buttonClaim?.OnClick.RemoveListener(Claim);
        if (animTriggerpanelBonus is not null)
            animTriggerpanelBonus.animTrigger -= UnBlock;
        return base.Hide();
    }

    public virtual void SetPrizesActiveState(bool state)
    {
        // The presenter passes false here before it activates panels one by one, so panels beyond
        // the current reward count stay hidden.
        foreach (var panel in PrizePanels)
            panel.SetActiveState(state);
    }

    public virtual void SetPrizeOnView(int prizeNum)
    {
        // The layout has to exist before anything is highlighted, and the presenter's later calls
        // by index depend on the panels made here.
        InitPrizes();
        for (var i = 0; i < prizeBot.Count; i++)
        {
            // Only the entry at prizeNum stays active: with three entries and prizeNum 1, the
            // second is on and the others off. A number outside the list turns them all off.
            prizeBot[i].SetActive(i == prizeNum);
            // The top list may be shorter than the bottom one, since LinkPrizes fills each only
            // from the objects that are present.
            if (i < prizeTop.Count)
                prizeTop[i].SetActive(i == prizeNum);
        }
    }

    public virtual void SetButtonClaimInteractable(bool interactable)
    {
        if (_buttonClaim is not null)
            _buttonClaim.Interactable = interactable;
    }

    /// <summary>
    /// The index is the reward's position in the model, so a concrete view must have made at least
    /// that many panels.
    /// </summary>
    public virtual void SetPrizeInfo(int index, Reward rewardData) => PrizePanels[index].SetInfo(rewardData);

    public virtual void SetPrizeActiveState(int index, bool state) => PrizePanels[index].SetActiveState(state);

    public virtual void SetButtonsInteractable(bool interactable) => SetButtonClaimInteractable(interactable);

    public virtual void SetPanelClaimActiveState(bool state) => _panelForClaim?.GameObject.SetActive(state);

    public virtual void ShowClaimAnimated()
    {
        if (_panelForClaim is null)
            return;
        // The panel is activated first so that the clip starts on an active object.
        if (!_panelForClaim.GameObject.ActiveInHierarchy)
            _panelForClaim.GameObject.SetActive(true);
        _panelForClaim.Play(SHOW_CLAIM_ANIM);
    }

    protected override void OnGoStateChanged(bool state) => base.OnGoStateChanged(state);

    /// <summary>
    /// Reads the presenter's reward count, so the model must already hold this show's rewards;
    /// without a presenter the count is 0.
    /// </summary>
    protected virtual void InitPrizeCount() => prizeCount = Presenter?.GetRewardCount() ?? 0;

    protected virtual void InitPrizesRoot()
    {
        // All children are hidden before the chosen root is shown; in the reverse order a
        // prizesRoot among those children would end up hidden.
        if (prizesRootTransform is not null)
            foreach (var child in prizesRootTransform.Children)
                child.GameObject.SetActive(false);
        prizesRoot?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Links at most one bottom and one top object, so a view that highlights among several prizes
    /// has to add more in an override.
    /// </summary>
    protected virtual void LinkPrizes()
    {
        if (parentBot is not null)
            prizeBot.Add(parentBot);
        if (parentTop is not null)
            prizeTop.Add(parentTop);
    }

    /// <summary>Makes the empty panel list; a concrete view adds one panel per reward.</summary>
    protected virtual void InitPrizePanels()
    {
        // A second build would drop panels already made, so it is refused; InitPrizes returns
        // before this point once the list exists.
        if (prizePanels is not null)
            throw new InvalidOperationException("prizePanels is not empty");
        prizePanels = new List<PanelPrize>();
    }

    private void InitPrizes()
    {
        // On a repeated show the existing panels are kept and only refilled by the presenter.
        if (prizePanels is not null)
        {
            Log.Warning("Reuse of " + GetType().Name);
            return;
        }
        // The order matters to overrides: the count is known before panels are made, and the
        // panels exist before prizes are linked.
        InitPrizeCount();
        InitPrizesRoot();
        InitPrizePanels();
        LinkPrizes();
    }

    /// <summary>
    /// The click handler cannot await the claim, so the task is handed to Forget. A click while the
    /// claim is blocked reaches the presenter, which ignores it.
    /// </summary>
    private void Claim() => Presenter?.OnClickButtonClaim().Forget("Bonus claim");

    private void UnBlock() => Presenter?.UnBlock();
}
