using System.Numerics;
using Engine;
using Engine.Audio;

namespace App.Games.Blue;

/// <summary>A piece of Challenge 8: on its own shadow it stays there and says its word.</summary>
public sealed class Apoio8Cha : PecaDeSombra
{
    public Game8Cha p = null!;
    /// <summary>Influences nothing.</summary>
    public Vector3 tamanho = Vector3.One;
    /// <summary>The piece's own clip, heard when it is placed.</summary>
    public AudioClip SomOK = null!;

    protected override void OnStart() => p = Controlador(p)!;

    // Where the piece goes is the game's to say: onto the shadow, or home.
    protected override void Solta(SceneObject sombra) => p.Checa(this, sombra, SomOK);
}
