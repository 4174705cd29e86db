using Engine;
using Engine.Audio;

namespace App.Games.Red;

/// <summary>
/// Challenge 7: numbered pieces (from 1) onto their slots in number order; piece n says clip n - 1;
/// the game is won once every clip's piece is placed.
/// </summary>
public sealed class Game7ChaRed : PecasComSomVermelho
{
    public Game7ChaRed() => encaixadas = 1;

    protected override AudioClip? ClipeDaPeca(SceneObject bt) => Audio(Digito(bt, 1) - 1);

    /// <summary>Its own slot, and the number whose turn it is.</summary>
    protected override bool Certo(SceneObject bt, SceneObject casa) => base.Certo(bt, casa) && Digito(bt, 1) == encaixadas;

    protected override bool Venceu => encaixadas > audios.Length;
}
