using App.Games.Shared;
using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 1: the parts of a bike onto their slots. One part, never the last of the list, starts
/// in place and counts as the first right answer; eight right answers end it with the bike's word.
/// No blocker: drops may follow each other while the right clip still sounds.
/// </summary>
public sealed class Game1CHA_Principal : DesafioDeEncaixe
{
    public AudioClip acBike = null!;
    public int qtdeRodadas;

    public override int Meta => 8;

    protected override void DepoisDasCasas()
    {
        var k = Game.Random.Range(0, objetos.Length - 1);
        var peca = objetos[k].Get<Game1CHA_Drag>()!;
        objetos[k].Position = peca.objCerto.Position;
        peca.podeArrastar = false;
        acertos = 1;
    }

    protected override IEnumerator<Wait> Acertou(int acerto)
    {
        yield return Kit.TocaEEspera(tocador, acAcerto);
        if (acerto == Meta)
        {
            Game.Log.Info("ACABOU");
            Kit.Toca(tocador, acBike);
            yield return Wait.Seconds(2);
            acabaJogo();
            yield return Kit.Espera(acAcerto);
        }
        rodadaAtual++;
    }
}
