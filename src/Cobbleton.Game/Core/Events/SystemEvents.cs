using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Events;

/// <summary>Raised every frame by the frame pump.</summary>
public sealed record EventUpdate : IEvent;

/// <summary>Raised every physics step by the frame pump.</summary>
public sealed record EventFixedUpdate : IEvent;

/// <summary>Raised every frame after all updates by the frame pump.</summary>
public sealed record EventLateUpdate : IEvent;

/// <summary>Raised once a second of scaled game time.</summary>
public sealed record EventSecondsUpdate : IEvent;

/// <summary>The application gained (true) or lost focus.</summary>
public sealed record EventOnApplicationFocus(bool focus) : IEvent;

/// <summary>The application was paused (true) or resumed.</summary>
public sealed record EventOnApplicationPause(bool pause) : IEvent;

/// <summary>The application is quitting.</summary>
public sealed record EventOnApplicationExit : IEvent;

/// <summary>Input blocking; defined for listeners, raised by nothing.</summary>
public sealed record EventBlockInput(bool isBlocked) : IEvent;

/// <summary>A scene object was clicked.</summary>
public sealed record EventOnClick(GameObject clickedObject) : IEvent;
