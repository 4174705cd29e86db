using Engine;

namespace App.Worlds.Shared;

/// <summary>A key's marker in the scenes; it does nothing of its own.</summary>
public sealed class aniChave : Component
{
}
