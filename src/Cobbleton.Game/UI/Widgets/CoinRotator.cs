using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>
/// A coin that spins and swells for a moment: it turns towards a resting angle, grows to a random size for a third
/// of the given time and then settles back. A longer time slows the turn; at 2 or more it stands still.
/// </summary>
public sealed class CoinRotator : Component
{
    private float _time;
    private float _timer;
    private float x;
    private float y;
    private float z;
    private float _scale = 1;
    private float _scaleNeed = 1;

    public float Scale => _scale;

    public void StartRotation(float time)
    {
        Holder?.SetActive(true);
        var random = GameObject.World.Random;
        _time = time;
        var a = random.Range(0, 2);
        x = 0;
        z = random.Range(-40, 40);
        var b = random.Range(0, 2);
        _scale = 1;
        y = (a == 0 ? 1 : -1) * (b == 1 ? 720 : 360);
        _scaleNeed = random.Range(1f, 1.4f);
        _timer = time / 3;
        Apply();
    }

    public void StopRotation() => Holder?.SetActive(false);

    protected override void Update()
    {
        var dt = GameObject.World.Time.DeltaTime;
        x = Lerp(x, 8.5f, dt * (2 - _time));
        z = Lerp(z, 25, dt * (2 - _time));
        y = Lerp(y, 25, dt * (8 - (4 * _time)));
        _timer -= dt;
        _scale = _timer > 0 ? Lerp(_scale, _scaleNeed, dt * 60) : Lerp(_scale, 1, dt * 20);
        Apply();
    }

    /// <summary>The object two levels up, which holds the coin and its effects.</summary>
    private GameObject? Holder => Transform.Parent?.Parent?.GameObject;

    private void Apply()
    {
        Transform.LocalEulerAngles = new Vector3(x, y, z);
        Transform.LocalScale = new Vector3(_scale, _scale, 1.5f * _scale);
    }

    private static float Lerp(float from, float to, float factor) => from + ((to - from) * Math.Clamp(factor, 0, 1));
}
