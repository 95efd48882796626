using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>
/// Pans the map camera with a pointer drag inside a box. The map sticks to the pointer: a drag moves the camera by
/// the world distance the pointer travelled, whatever the frame rate. The target may overshoot the box; the camera
/// itself stays inside, so dragging back first undoes the overshoot.
/// </summary>
public sealed class CameraMover : Component
{
    public const float SwipeThreshold = 10f;

    public float minX = -10f;
    public float maxX = 10f;
    public float minY = 1f;
    public float maxY = 20f;
    public float minZ = -10f;
    public float maxZ = 10f;
    public Camera? currentCamera;

    private bool _isSwiping;
    private Vector2 _swipeStartPos;
    private Vector2 _lastPointer;
    private bool _isInptBlocked;
    private Vector3 _targetPosition;
    private CamerasContainerController? _controller;

    /// <summary>A drag has passed the swipe threshold and the pointer is still down.</summary>
    public bool IsMoving { get; private set; }

    public void SetPosition(Vector3 position)
    {
        Transform.LocalPosition = position;
        _targetPosition = position;
    }

    /// <summary>Blocking ends any pan under way, so the map never waits on a pan that can no longer end.</summary>
    public void BlockInput(bool isBlocked)
    {
        _isInptBlocked = isBlocked;
        if (isBlocked)
            EndSwipe();
    }

    /// <summary>The container hands over its controller, which raises the pan's start.</summary>
    public void Attach(CamerasContainerController controller) => _controller = controller;

    public void EndSwipe()
    {
        _isSwiping = false;
        IsMoving = false;
    }

    protected override void Awake()
    {
        _controller ??= GetComponentInParent<CamerasContainer>()?.Controller;
        currentCamera ??= GetComponent<Camera>();
        _targetPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (_isInptBlocked)
            return;
        HandlePointer(GameObject.World.Get<InputSystem>());
        Transform.Position = new Vector3(
            Math.Clamp(_targetPosition.X, minX, maxX),
            Math.Clamp(_targetPosition.Y, minY, maxY),
            Math.Clamp(_targetPosition.Z, minZ, maxZ));
    }

    private void HandlePointer(InputSystem input)
    {
        var pointer = input.PointerPosition;
        if (!input.IsPointerHeld)
        {
            EndSwipe();
            return;
        }
        if (!_isSwiping)
        {
            _isSwiping = true;
            _swipeStartPos = _lastPointer = pointer;
            return;
        }
        var delta = pointer - _lastPointer;
        _lastPointer = pointer;
        if (!IsMoving && Vector2.Distance(pointer, _swipeStartPos) >= SwipeThreshold)
        {
            IsMoving = true;
            _controller?.RaiseCameraStartMoving();
        }
        if (currentCamera is null || delta == Vector2.Zero)
            return;
        // Screen Y grows downwards while world Y grows upwards.
        var world = new Vector3(-delta.X, delta.Y, 0f) / currentCamera.PixelsPerUnit;
        _targetPosition += Vector3.Transform(world, Transform.Rotation);
    }
}
