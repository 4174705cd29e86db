using System.Globalization;
using Engine;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 1, lesson 3: a nine-piece jigsaw of the family, whose word is heard when it is done;
/// then the six family words in random order, then the two sibling words in order. The second
/// sibling found ends the game 2 s later with sticker 3.
/// </summary>
public sealed class scriptPrincipalLesson3 : JogoDeQuebraCabeca
#pragma warning restore CS8981
{
    public const int Figurinha = 3, Irmaos = 2;
    public const string Familia = "Sons/fun_tu1_l3_", Irmao = "Sons/fun_tu1_l3_0";

    public SceneObject? imgIrmaos;
    public int[] rodadas2 = [1, 2];
    public int contPart2;

    public override int Pecas => 9;

    protected override string ClipeDaFamilia(int numero) => Familia + numero.ToString(CultureInfo.InvariantCulture);

    protected override IEnumerator<Wait> FimDoQuebraCabeca()
    {
        bloqueiaBts();
        yield return Wait.Seconds(0.5f);
        Log.Info(somPalavra?.Name ?? "");
        yield return Games.Shared.Kit.TocaEEspera(Fonte, somPalavra, 1f);
        desbloqueiaBts();
    }

    protected override (string Clipe, int Certo)? Pergunta()
    {
        if (contPart2 == 0)
            return atividade < rodadas.Length ? (ClipeDaFamilia(rodadas[atividade]), rodadas[atividade]) : null;
        if (atividade > Irmaos) return null;
        return (Irmao + atividade.ToString(CultureInfo.InvariantCulture), atividade);
    }

    protected override void MostraPergunta()
    {
        if (contPart2 == 0) return;
        imgFamilia?.SetActive(false);
        imgIrmaos?.SetActive(true);
    }

    protected override void DepoisDoAcerto()
    {
        if (contPart2 == 0 && atividade > PalavrasDaFamilia - 1)
        {
            atividade = 1;
            contPart2 = 1;
        }
        else if (contPart2 == 1 && atividade > Irmaos) StartRoutine(Encerra(Figurinha));
    }
}
