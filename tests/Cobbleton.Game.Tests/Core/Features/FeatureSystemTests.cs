/*
 * Counts how often BaseFeatureSystem calls its two initialisation hooks when Init is called
 * repeatedly through the interface.
 */
using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Tests.Core.Features;

/// <summary>A feature system initialises once, however often it is asked.</summary>
public sealed class FeatureSystemTests
{
    private sealed class Counting : BaseFeatureSystem
    {
        public int Inits;
        public int DisabledInits;

        protected override void OnInit() => Inits++;

        /// <summary>
        /// Counted as well, to show that a system whose mechanic is not disabled skips this hook.
        /// </summary>
        protected override void OnDisableMechanicInit() => DisabledInits++;
    }

    [Fact]
    public void Init_twice_runs_the_initialisation_once()
    {
        var system = new Counting();
        IFeatureSystem feature = system;
        feature.Init();
        feature.Init();
        Assert.Equal((1, 0, false), (system.Inits, system.DisabledInits, system.IsMechanicDisabled));
    }
}
