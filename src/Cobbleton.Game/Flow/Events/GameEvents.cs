using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Flow.Events;

/// <summary>Whether input on the main page is enabled.</summary>
public sealed record InputEventOnMainPage(bool IsEnabled) : IEvent;

/// <summary>The answer to the data-tracking request.</summary>
public sealed record EventDataTrackingResult(bool isAllowed) : IEvent;

/// <summary>A ball was triggered; defined for listeners, raised by nothing.</summary>
public sealed record EventBallTriggeredEvent(string BallTag) : IEvent;
