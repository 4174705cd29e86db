using System.Globalization;
using Engine;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 2, lesson 11: a twelve-piece jigsaw of the family, the finished picture held 2 s in
/// silence, then the six family words in random order. The sixth found ends the game 2 s later
/// with volume 2's sticker 3; no word is asked after it and the lock stays on.
/// </summary>
public sealed class scriptPrincipalLesson11 : JogoDeQuebraCabeca
#pragma warning restore CS8981
{
    public const int Figurinha = 3;
    public const string Familia = "Sons/fun_tu2_l11_";

    public override int Pecas => 12;

    protected override string ClipeDaFamilia(int numero) => Familia + numero.ToString(CultureInfo.InvariantCulture);

    protected override IEnumerator<Wait> FimDoQuebraCabeca()
    {
        bloqueiaBts();
        yield return Wait.Seconds(2f);
        desbloqueiaBts();
    }

    protected override (string Clipe, int Certo)? Pergunta() =>
        atividade < PalavrasDaFamilia && atividade < rodadas.Length ? (ClipeDaFamilia(rodadas[atividade]), rodadas[atividade]) : null;

    protected override void DepoisDoAcerto()
    {
        if (atividade > PalavrasDaFamilia - 1) StartRoutine(Encerra(Figurinha));
    }
}
