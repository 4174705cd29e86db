namespace Desktop.Rendering;

/// <summary>
/// Something a world draw pass draws, sorted together with the sprites: by sorting layer, then
/// order, then depth (larger z is farther and drawn first).
/// </summary>
public readonly record struct WorldDrawItem(int SortingLayerIndex, int SortingOrder, float Z, Action<WorldView> Draw);
