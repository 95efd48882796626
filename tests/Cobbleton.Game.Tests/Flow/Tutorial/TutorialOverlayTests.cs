/*
 * Tests the two page tutorial overlay of a level: first the goal page, which blocks input, then
 * the interaction page, which does not. The constructor binds the tutorial storage, installs the
 * feature, builds the overlay by hand and initialises the page controllers. EnterLevel then plays
 * the part of the level page, Tap advances the tutorial, and the tests watch the overlay's
 * visibility, the stored steps and the list of input block signals.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.Pages;
using Cobbleton.Game.Flow.Tutorial;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Tests.Gameplay.Board;
using Xunit;

namespace Cobbleton.Game.Tests.Flow.Tutorial;

/// <summary>The level's tutorial overlay laid out in code, active as a scene would have it.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly BoardWorld _world = new();
    private readonly TutorialsStorageDataField _field = new();
    private readonly List<bool> _blocks = new();
    private readonly PanelTutorial _overlay;
    private readonly LevelPageControllersManager _manager = new();

    public TutorialOverlayTests()
    {
        _world.Container.Bind<TutorialsStorageDataField>().ToInstance(_field).Single();
        _world.Container.Install<TutorialInstaller>();
        // BlockInput is static and outlives the test, so Dispose has to remove this handler again.
        CobbletonSystem.BlockInput += _blocks.Add;
        // Created inactive so that the page objects and the button are assigned before
        // SetActive(true) wakes the component.
        var root = GameObject.CreateInactive("PanelTutorial", null, typeof(RectTransform));
        _overlay = root.AddComponent<PanelTutorial>();
        _overlay.goalsTutor = new GameObject("Goal", root.Transform);
        _overlay.interactionTutor = new GameObject("Interaction", root.Transform);
        _overlay.tapButton = new GameObject("Tap", root.Transform, typeof(RectTransform)).AddComponent<Button>();
        root.SetActive(true);
        // The overlay hides itself during this frame; the tests start from that hidden state.
        _world.Host.RunFrame();
        _manager.Init();
    }

    private bool Shown => _overlay.GameObject.ActiveSelf;

    /// <summary>One entry into the level: the page's controllers are subscribed and updated.</summary>
    private void EnterLevel()
    {
        _manager.Subscribe();
        _manager.Update();
    }

    /// <summary>
    /// Raises the click directly, without pointer or hit test, so blocked input cannot get in its
    /// way.
    /// </summary>
    private void Tap() => _overlay.tapButton!.OnClick.Invoke();

    [Fact]
    public void At_scene_load_the_overlay_hides_itself_without_blocking()
    {
        Assert.False(Shown);
        Assert.Empty(_blocks);
    }

    [Fact]
    public void The_goal_page_blocks_until_its_tap_then_the_interaction_page_then_done_for_good()
    {
        EnterLevel();
        Assert.True(Shown);
        Assert.True(_overlay.goalsTutor!.ActiveSelf);
        Assert.Equal(new[] { true }, _blocks);

        Tap();
        Assert.True(_overlay.interactionTutor!.ActiveSelf);
        Assert.False(_overlay.goalsTutor.ActiveSelf);
        // The first tap releases the block that the goal page set. The list holds one true and one
        // false from here on, as the interaction page adds nothing.
        Assert.Equal(new[] { true, false }, _blocks);
        Assert.True(_field.Value.IsTutorialCompleted(TutorialsIds.IsGoalTutorialCompleted));

        Tap();
        Assert.False(Shown);
        Assert.True(_field.Value.IsTutorialCompleted(TutorialsIds.IsInteractionTutorialCompleted));

        // Leaves and enters the level again: with both steps stored the overlay stays hidden and
        // the count of signals remains 2.
        _manager.UnSubscribe();
        EnterLevel();
        Assert.False(Shown);
        Assert.Equal(2, _blocks.Count);
    }

    [Fact]
    public void After_the_goal_step_is_stored_the_overlay_no_longer_shows_on_entry()
    {
        // Only the goal step is stored and the interaction step is still open, yet entry must not
        // bring the overlay back.
        _field.Value.CompleteTutorial(TutorialsIds.IsGoalTutorialCompleted, true);
        EnterLevel();
        Assert.False(Shown);
        Assert.Empty(_blocks);
    }

    [Fact]
    public void The_tutorial_system_starts_switched_off()
    {
        var system = _world.Container.Resolve<TutorialsSystem>();
        ((IFeatureSystem)system).Init();
        Assert.True(system.IsMechanicDisabled);
        // A type the manager does not hold gives null rather than an exception.
        Assert.Null(_manager.GetController<NoSuchController>());
        Assert.NotNull(_manager.GetController<TutorialController>());
    }

    /// <summary>
    /// Exists only as a type to ask for; it is never handed to the manager, so its empty methods
    /// are not called.
    /// </summary>
    private sealed class NoSuchController : IPageController
    {
        public void Init() { }

        public void Update() { }

        public void Unsubscribe() { }

        public void Subscribe() { }
    }

    public void Dispose()
    {
        // Two delegates made from the same list and method are equal, so this removes the handler
        // added in the constructor.
        CobbletonSystem.BlockInput -= _blocks.Add;
        _world.Dispose();
    }
}
