namespace App.Common.TweenHelper;

/// <summary>Settings of a rotation animation (Euler angles in degrees).</summary>
public sealed class Rotacao : AnimacaoVetorial
{
}
