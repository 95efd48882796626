namespace Cobbleton.Game.Services.Ads;

/// <summary>Tells whether an ad of a kind is loaded and ready.</summary>
public delegate void VideoStatus(bool isAvailable);
