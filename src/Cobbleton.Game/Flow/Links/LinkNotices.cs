using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.UI.Widgets.InfoPanels;

namespace Cobbleton.Game.Flow.Links;

/// <summary>
/// The persistent layer over every screen where the player is told that a link did not open: its notice goes
/// through the info-panel queue, one notice at a time.
/// </summary>
public sealed class LinkNotices : Component
{
    public LinkNotOpenedPanel? notice;

    private readonly NoticeTrigger _trigger = new();

    public InfoPanelsController Queue { get; } = new();

    protected override void Awake()
    {
        if (notice is null)
            throw new InvalidOperationException("LinkNotices has no notice set.");
        notice.Init(_trigger, Priority.High, Queue);
    }

    /// <summary>Tells the player that <paramref name="link"/> could not be opened.</summary>
    public void NotOpened(string link)
    {
        notice?.SetText(Message(link));
        _trigger.Fire();
    }

    /// <summary>A shipped document is named by its file, which the player can open by hand; anything else is shown whole.</summary>
    public static string Message(string link)
    {
        var shipped = !Uri.TryCreate(link, UriKind.Absolute, out var uri)
            && File.Exists(Path.Combine(World.Current.Host.ContentFolder, link));
        if (shipped)
            return $"This could not be opened here. It is the file\ncontent/{link.Replace('\\', '/')} in the game's folder.";
        var shown = uri?.Scheme == "mailto" ? link["mailto:".Length..].Split('?')[0] : link;
        return $"This could not be opened here:\n{shown}";
    }
}
