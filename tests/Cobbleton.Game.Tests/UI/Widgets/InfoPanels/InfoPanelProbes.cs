using Cobbleton.Game.Core.Triggers;
using Cobbleton.Game.UI.Panels;
using Cobbleton.Game.UI.Widgets.InfoPanels;

namespace Cobbleton.Game.Tests.UI.Widgets.InfoPanels;

/// <summary>A trigger fired by hand that tells whether it is listening.</summary>
public sealed class HandTrigger : ITrigger, IListener
{
    public event Action? onTriggered;

    public bool IsListening { get; private set; }

    public void SetListenState(bool state) => IsListening = state;

    public void Fire()
    {
        if (IsListening)
            onTriggered?.Invoke();
    }
}

/// <summary>A controller that leaves the subscription to the notice, so a hidden notice still hears its trigger.</summary>
public sealed class NoticeController<TPanel> : PanelController<TPanel>
    where TPanel : Cobbleton.Engine.Core.Component, IPanel
{
    public override void OnEnable() { }

    public override void OnDisable() { }
}

public sealed class NoticeA : PanelInfoBase<HandTrigger, NoticeController<NoticeA>, NoticeA>;

public sealed class NoticeB : PanelInfoBase<HandTrigger, NoticeController<NoticeB>, NoticeB>;
