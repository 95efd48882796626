using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.UI.Progress;

/// <summary>A progress bar drawn as a scrollbar's handle size.</summary>
public sealed class ScrollbarProgressPanel : ProgressPanel
{
    public Scrollbar? scrollbar;

    public override float FillAmount => scrollbar!.Size;

    public override void SetFillerAmount(float amount, bool immediate) => scrollbar!.Size = amount;
}
