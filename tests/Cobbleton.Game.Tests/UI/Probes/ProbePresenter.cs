using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Tests.UI.Probes;

/// <summary>The show parameters of the probe elements; the presenter writes their name down.</summary>
public sealed class ProbeShowParams(string name) : IUIViewShowParams
{
    public string Name => name;
}

/// <summary>Show parameters of no probe element.</summary>
public sealed class OtherShowParams : IUIViewShowParams;

/// <summary>The model of a probe element.</summary>
public sealed class ProbeModel<TElement>(TElement element) : UIModelBase<TElement>(element)
    where TElement : IUIElement;

/// <summary>A presenter that writes down every hook it hears, and can fail as its view is switched on.</summary>
public sealed class ProbePresenter<TModel, TView>(TModel model) : UIPresenterBase<TModel, TView, ProbeShowParams>(model)
    where TModel : IUIModel
    where TView : class, IUIElementView
{
    public List<string> Events { get; } = new();

    public bool FailOnActivation { get; set; }

    public TView? View => _view;

    public TModel Model => _model;

    public override void OnViewCreated(TView view)
    {
        base.OnViewCreated(view);
        Events.Add("created");
    }

    public override void OnViewDestroyed()
    {
        base.OnViewDestroyed();
        Events.Add("destroyed");
    }

    public override void SubscribeView(TView view) => Events.Add("subscribe");

    public override void UnsubscribeView(TView view) => Events.Add("unsubscribe");

    public override Task PreViewShow(TView view, ProbeShowParams? viewShowParams)
    {
        Events.Add("prepare " + (viewShowParams?.Name ?? "none"));
        return Task.CompletedTask;
    }

    public override void OnViewPreStateChanged(bool state) => Events.Add($"pre {state}");

    public override void OnViewStateChanged(bool state)
    {
        Events.Add($"state {state}");
        if (state && FailOnActivation)
            throw new InvalidOperationException("probe refuses to show");
    }

    public override void OnViewShowCompleted() => Events.Add("shown");

    public override void OnViewHideStarted() => Events.Add("hide started");
}
