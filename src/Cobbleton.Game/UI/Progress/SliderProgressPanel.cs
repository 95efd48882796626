using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.UI.Progress;

/// <summary>A progress bar drawn as a slider's value, on a range of 0 to 1.</summary>
public sealed class SliderProgressPanel : ProgressPanel
{
    public Slider? filler;

    public override float FillAmount => filler!.Value;

    public override void SetFillerAmount(float amount, bool immediate) => filler!.Value = amount;

    protected override void Awake()
    {
        if (filler is null)
            return;
        filler.MinValue = 0f;
        filler.MaxValue = 1f;
    }
}
