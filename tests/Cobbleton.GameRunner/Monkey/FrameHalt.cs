using Cobbleton.Engine.Core;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>
/// Runs the monkey's checks at the end of every frame, those inside a gesture too, and halts the run at a chosen
/// frame, wherever the game is, so that the caller can kill it there as a crash would.
/// </summary>
internal sealed class FrameHalt(int? haltAt, Action everyFrame) : IFrameSystem
{
    public FramePhase Phase => FramePhase.Late;

    public int Order => int.MaxValue;

    public int Frames { get; private set; }

    public void Run(World world)
    {
        Frames++;
        everyFrame();
        if (Frames == haltAt)
            Play.Halt();
    }
}
