using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 2: body parts onto their slots; four right drops end it. No blocker and no right
/// clip of its own: the pieces' words are the feedback, so drops may follow each other at once.
/// </summary>
public sealed class Game2CHA_Principal : DesafioDeEncaixe
{
    public int qtdeRodadas;
    public AudioClip acRobo = null!;

    public override int Meta => 4;

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        yield return Kit.Espera(acAcerto);
        if (acerto == Meta)
        {
            Fim();
            yield return Kit.Espera(acAcerto);
        }
        rodadaAtual++;
    }
}
