using Engine;

namespace App.Common.Language;

/// <summary>Marks a scene that carries language-following labels; it has no behaviour of its own.</summary>
public sealed class Dialogos : Component
{
}
