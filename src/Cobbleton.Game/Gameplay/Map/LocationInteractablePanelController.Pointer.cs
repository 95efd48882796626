using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>The presses on a building: entering the level and pouring money into the next place.</summary>
public sealed partial class LocationInteractablePanelController
{
    public void OnMouseDown()
    {
        // A new press starts a new gesture: a pan that ended before it must not swallow this tap.
        _isLocationMoving = false;
        if (_isInputBlocked)
        {
            if (!Player.isFirstLocationTutorialShowed && !IsCurrent)
                return;
            // The pour tutorial holds the other buildings only while a pour is possible.
            if (!Player.isSecondLocationTutorialShowed && Player.isFirstLocationTutorialShowed && !IsNext && CanPour)
                return;
        }
        if (camerasContainerController.IsMoving || !IsNext)
            return;
        _panel?.SetHandObjectActive(false);
        if (!Player.isHomeButtonTutorShowed || dollars.Value == 0)
            return;
        var cafe = locationsManager.GetLocationStorageData(locationType);
        if (cafe.locationStatus != LocationStatus.Closed || locationsManager.GetConfigLocationDat(locationType) is not { } location)
            return;
        _panel?.SetUpgradingInProgress(false);
        _panel?.SetPrice(locationsManager.GetLocationPrice(locationType));
        camerasContainerController.BlockInput(true);
        camerasContainerController.SetMapCameraPosition(location.cameraPosition);
        Upgrade(cafe).Forget("Pour into a place");
        Player.isSecondLocationTutorialShowed = true;
        storageDataService.Save(playerData);
    }

    public void OnMouseUp()
    {
        if (IsNext && !Player.isFirstLocationTutorialShowed)
            return;
        if (IsCurrent && IsPourTutorialDue)
            return;
        if (IsCurrent)
            camerasContainerController.BlockInput(false);
        var moved = _isLocationMoving;
        _isLocationMoving = false;
        if (IsCurrent)
        {
            if (moved)
                return;
            // A tap that enters the level ends any map tutorial that held the other building.
            _isInputBlocked = false;
            Player.isFirstLocationTutorialShowed = true;
            storageDataService.Save(playerData);
            _panel?.SetHandObjectActive(false);
            AppFlow.AddTask(EnterLevel, Priority.Normal, isCheckDuplicate: true);
            return;
        }
        if (IsNext && locationsManager.GetLocationStorageData(locationType).locationStatus == LocationStatus.Closed)
        {
            _panel?.SetUpgradingInProgress(true);
            if (locationsManager.GetConfigLocationDat(locationType) is not null)
                _panel?.SetPrice(locationsManager.GetLocationPrice(locationType));
            _isUpgrading = false;
        }
    }

    /// <summary>
    /// Pours money while the press lasts, a growing step a frame. A step never takes more than the money or the
    /// price left, and the money and the paid amount change in the same frame and are saved together, so a quit
    /// in the middle of a pour loses nothing.
    /// </summary>
    public async Task Upgrade(CafeData cafeData)
    {
        var location = locationsManager.GetConfigLocationDat(locationType)!;
        _currentTime = 0f;
        _isUpgrading = true;
        var effects = new List<Task>();
        while (_isUpgrading && dollars.Value > 0)
        {
            var remaining = locationsManager.GetLocationPrice(locationType);
            var step = Math.Min(Math.Min(GetDecrement(location), dollars.Value), Math.Max(remaining, 0));
            if (step <= 0)
                break;
            var percent = location.fullPrice > 0 ? cafeData.moneySpend / location.fullPrice * 100f : 100f;
            cafeData.moneySpend += step;
            var opened = cafeData.moneySpend >= (int)location.fullPrice;
            if (opened)
                cafeData.locationStatus = LocationStatus.Open;
            dollars.Value -= step;
            storageDataService.Save(playerData);
            effects.Add(_panel?.BuyNew(percent, locationsManager.GetLocationPrice(locationType), opened) ?? Task.CompletedTask);
            if (opened)
                break;
            await TaskUtils.NextFrame();
        }
        _isUpgrading = false;
        await TaskUtils.WaitUntil(() => effects.TrueForAll(t => t.IsCompleted));
        camerasContainerController.BlockInput(false);
    }

    /// <summary>The step of this frame: the ladder climbs with the seconds the press has lasted.</summary>
    public int GetDecrement(LocationData locationData)
    {
        _currentTime = Math.Min(_currentTime + Engine.Core.World.Current.Time.DeltaTime, locationData.maxDecrementCountValues);
        return locationData.GetPaymentStep(_currentTime);
    }

    private async Task EnterLevel()
    {
        _isInitialized = true;
        await statesService.FireAsync(AppStateTriggers.Level);
    }
}
