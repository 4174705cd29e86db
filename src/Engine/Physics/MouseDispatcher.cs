namespace Engine.Physics;

/// <summary>
/// The mouse callbacks of objects with colliders, once a frame right after the interface's pointer
/// events: enter, over and exit while the pointer is over the front-most collider; down on it;
/// drag every frame while the press that began on it is held; up to the same object wherever the
/// pointer is released, and up-as-button when it is released over that object again. An interface
/// graphic under the pointer hides the world below it, as it does for the interface's own events.
/// </summary>
internal sealed class MouseDispatcher
{
    private readonly PhysicsWorld2D _world;
    private readonly ColliderRaycaster _raycaster;
    private SceneObject? _hover;
    private SceneObject? _pressed;

    public MouseDispatcher(PhysicsWorld2D world, ColliderRaycaster raycaster)
    {
        _world = world;
        _raycaster = raycaster;
    }

    public void Process()
    {
        var game = _world.Game;
        if (!game.Events.Enabled) return;
        var input = game.Input;
        var pos = input.PointerPosition;
        var under = game.Events.HitBelowInterface(_raycaster, pos);

        if (under != _hover)
        {
            var old = _hover;
            _hover = under;
            Send(old, Callback.MouseExit);
            Send(under, Callback.MouseEnter);
        }
        Send(_hover, Callback.MouseOver);

        // As for the interface: a release that came before this frame's press ends the press held until now.
        bool upFirst = input.PointerUpBeforeDown;
        if (upFirst) Release(under);
        if (input.PointerDown)
        {
            _pressed = under;
            Send(_pressed, Callback.MouseDown);
        }
        else if (input.PointerHeld && _pressed != null)
        {
            Send(_pressed, Callback.MouseDrag);
        }
        if (input.PointerUp && !upFirst) Release(under);

        if (_pressed is { IsAlive: false }) _pressed = null;
        if (_hover is { IsAlive: false }) _hover = null;
    }

    private void Release(SceneObject? under)
    {
        if (_pressed is null) return;
        var pressed = _pressed;
        _pressed = null;
        Send(pressed, Callback.MouseUp);
        if (under == pressed) Send(pressed, Callback.MouseUpAsButton);
    }

    private void Send(SceneObject? o, Callback which)
    {
        if (o is null || !o.IsAlive || !o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
            if (c.IsActiveAndEnabled) _world.Game.Call(c, () => c.RunCallback(which), which.ToString());
    }
}
