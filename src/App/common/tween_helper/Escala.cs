namespace App.Common.TweenHelper;

/// <summary>Settings of a scale animation.</summary>
public sealed class Escala : AnimacaoVetorial
{
}
