namespace Cobbleton.Game.Core.Device;

public enum VibrateType : byte
{
    Light = 0,
    Medium = 1,
    Hard = 2,
}
