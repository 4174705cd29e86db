namespace App.Common;

/// <summary>Settings of a scale animation.</summary>
public sealed class Escala : AnimacaoVetorial
{
}
