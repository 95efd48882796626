/*
 * Shows the run's debug console: Show hands the console this view's object and builds the option
 * rows, while Update redraws the log text when the console's version has moved on. Closing goes
 * through the presenter, which hides the popup.
 */
using System.Text;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>The console's view: a category title and a row for every option, the last log lines, and close.</summary>
public sealed class DebugConsolePopupView : UIViewBase<DebugConsolePopupPresenter, DebugConsolePopupViewShowParams>
{
    public const int ShownLogLines = 24;

    public Button? buttonClose;
    public Label? logText;
    public Transform? optionsRoot;
    public Template? categoryTemplate;
    public Template? rowTemplate;

    private readonly StringBuilder _text = new();
    /// <summary>
    /// Starts below the console's first version, 0, so the first Update draws even an empty log.
    /// </summary>
    private int _shownVersion = -1;

    public override Task Show(DebugConsolePopupViewShowParams? parameters)
    {
        buttonClose?.OnClick.AddListener(Close);
        Presenter?.Console?.UsePanel(GameObject);
        BuildRows();
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        buttonClose?.OnClick.RemoveListener(Close);
        return base.Hide();
    }

    protected override void Update()
    {
        if (Presenter?.Console is not { } console || console.LogVersion == _shownVersion || logText is null)
            return;
        _shownVersion = console.LogVersion;
        _text.Clear();
        // With 200 kept lines, skip starts at 176 and the loop passes over that many, leaving the
        // newest 24. With 10 lines it starts at -14 and all are shown.
        var skip = console.LogLines.Count - ShownLogLines;
        foreach (var line in console.LogLines)
            if (skip-- <= 0)
                _text.AppendLine(line);
        logText.Text = _text.ToString();
    }

    /// <summary>Rows are made once per view; the options of a run do not change after start-up.</summary>
    private void BuildRows()
    {
        // Existing children mean the rows were already built by an earlier Show.
        if (optionsRoot is null || optionsRoot.Children.Count > 0 || Presenter?.Console is not { } console)
            return;
        string? category = null;
        foreach (var option in console.Options)
        {
            // Options arrive sorted by category, so a change of category marks a new group and
            // each group gets one title.
            if (option.Category != category && categoryTemplate is not null)
            {
                category = option.Category;
                var title = categoryTemplate.Instantiate(optionsRoot);
                title.GetComponent<Label>()!.Text = category;
            }
            rowTemplate?.Instantiate(optionsRoot).GetComponent<DebugOptionRow>()!.Bind(option);
        }
    }

    private void Close() => Presenter?.Close().Forget("Debug console close");
}
