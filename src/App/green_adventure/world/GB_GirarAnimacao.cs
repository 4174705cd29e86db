namespace App.GreenAdventure.World;

/// <summary>A turn of a waypoint mover: the angle about the vertical axis taken while heading for waypoint <see cref="NumPonto"/>.</summary>
public sealed class GB_GirarAnimacao
{
    public int NumPonto;
    public float Valor;
}
