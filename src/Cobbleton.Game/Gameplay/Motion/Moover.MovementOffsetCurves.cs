using Cobbleton.Engine.Animation;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Gameplay.Motion;

public static partial class Moover
{
    /// <summary>Two curves that bend a movement: each maps its progress (0 to 1) to an offset in world units.</summary>
    public sealed class MovementOffsetCurves(AnimationCurve curveX, AnimationCurve curveY)
    {
        public readonly AnimationCurve curveX = curveX;
        public readonly AnimationCurve curveY = curveY;

        /// <summary>The same curve pairs in a shuffled order, as a new array; the world's random makes it repeatable.</summary>
        public static MovementOffsetCurves[] GetMovementOffsets(MovementOffsetCurves[] movementCurves) => Extensions.Shuffle(movementCurves).ToArray();
    }
}
