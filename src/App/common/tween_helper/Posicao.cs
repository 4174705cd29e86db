namespace App.Common.TweenHelper;

/// <summary>Settings of a position animation.</summary>
public sealed class Posicao : AnimacaoVetorial
{
    /// <summary>Animate the anchored position of a screen rectangle (X and Y) instead of the local position.</summary>
    public bool eRect;
}
