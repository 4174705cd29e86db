namespace Engine.Input;

/// <summary>
/// A raycaster whose hits follow only what the game's scene version watches (transforms, activity,
/// components and their hit settings), so the event system may keep its last answer while the
/// pointer stands still over an unchanged scene. Any other raycaster is asked afresh every frame.
/// </summary>
internal interface ISceneDrivenRaycaster : IPointerRaycaster
{
}
