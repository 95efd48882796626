using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.UI.Progress;

/// <summary>A progress bar drawn as an image's fill.</summary>
public sealed class ImageProgressPanel : ProgressPanel
{
    public Image? Filler;

    public override float FillAmount => Filler!.FillAmount;

    public override void SetFillerAmount(float amount, bool immediate) => Filler!.FillAmount = amount;
}
