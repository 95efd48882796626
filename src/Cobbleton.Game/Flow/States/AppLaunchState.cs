/*
 * Carries the loading page from the start scene to the main scene and then lets the state machine
 * go on. Entering activates the page already present in the start scene, SwitchScene loads the
 * main scene beside it, moves the page across and starts the unload, and a queued task fires the
 * next trigger.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.UI.Pages;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Flow.States;

/// <summary>The launch state: moves the loading page from the start scene into the main scene, then goes on to loading.</summary>
public sealed class AppLaunchState(DummyPage page, GameClient gameClient, IUIService uiService, IStatesService statesService)
    : AppState<DummyPage, IDummyPageViewShowParams>(AppStateTriggers.AppLaunch, page, gameClient, uiService, statesService)
{
    private GameObject? _loadingPage;

    /// <summary>
    /// Found on first use and then kept, because the path searched here is gone once SwitchScene
    /// has moved the page and destroyed its old parent.
    /// </summary>
    private GameObject LoadingPage =>
        _loadingPage ??= World.Current.Scenes.LoadedScenes.Select(s => s.FindRoot("LoadingCanvas")).FirstOrDefault(r => r is not null)?.Transform.Find("LoadingPage")?.GameObject
            ?? throw new InvalidOperationException("The start scene has no \"LoadingCanvas/LoadingPage\".");

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        // Firing AppLaunch while already in this state runs the entry action again instead of
        // being refused.
        stateConfig.PermitReentry(AppStateTriggers.AppLaunch);
        stateConfig.Permit(AppStateTriggers.StartLoading, allStates[typeof(StartLoadingState)]);
        stateConfig.OnEntryFromAsync(AppStateTriggers.AppLaunch, OnEnterAsync);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        await base.OnEnterAsync(transition);
        LoadingPage.SetActive(true);
        await SwitchScene();
        AppFlow.AddTask(FireStartLoading);
    }

    private async Task SwitchScene()
    {
        var scenes = World.Current.Scenes;
        Log.Info("Start load scene async");
        var load = scenes.LoadAdditiveAsync(1);
        while (!load.IsCompleted)
            await TaskUtils.NextFrame();
        // The load is already complete here; awaiting it yields the scene, or rethrows the error
        // if loading failed.
        var main = await load;
        Log.Info("SetActiveScene");
        var page = LoadingPage;
        var oldParent = page.Transform.Parent?.GameObject;
        if (oldParent is not null)
            scenes.MoveGameObjectToScene(oldParent, main);
        scenes.SetActiveScene(main);
        var canvases = main.FindRoot("Canvases") ?? throw new InvalidOperationException("The main scene has no \"Canvases\".");
        page.Transform.SetParent(canvases.Transform, keepWorldPosition: true);
        // The old canvas may go only after the page has its new parent, or the page would be
        // destroyed with it.
        if (oldParent is { IsDestroyed: false })
            GameObject.Destroy(oldParent);
        Log.Info("UnloadSceneAsync");
        // The unload is started last, when the page has left the start scene, and is not waited
        // for.
        scenes.UnloadAsync(scenes.LoadedScenes.First(s => s.BuildIndex == 0)).Forget("Start scene unload");
        if (page.GetComponent<Canvas>() is { } canvas)
            canvas.WorldCamera = _uiService.CameraMain;
    }

    private Task FireStartLoading() => _statesService.FireAsync(AppStateTriggers.StartLoading);
}
