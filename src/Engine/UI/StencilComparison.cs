namespace Engine.UI;

/// <summary>
/// How a graphic meets the masks above it, numbered as the platform numbers its stencil
/// comparison ("_StencilComp").
/// </summary>
public enum StencilComparison
{
    /// <summary>Drawn only inside the masks above it (the default).</summary>
    Equal = 3,
    /// <summary>Drawn only outside the nearest mask above it, within the masks above that one.</summary>
    NotEqual = 6,
    /// <summary>Drawn whatever the masks above it.</summary>
    Always = 8,
}
