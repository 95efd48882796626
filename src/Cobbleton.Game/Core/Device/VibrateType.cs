namespace Cobbleton.Game.Core.Device;

/// <summary>How strong a vibration of the device is.</summary>
public enum VibrateType : byte
{
    Light = 0,
    Medium = 1,
    Hard = 2,
}
