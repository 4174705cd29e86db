using App.Common.Language;
using App.Games.Shared;
using App.Games.Shared.LineMatching;
using App.YoungChildren.Recorder;
using Engine;

namespace App.Games.Blue;

/// <summary>
/// The lesson-3 Challenge (animals): the line-matching activity with four animals on the left and
/// the sound each makes on the right.
/// </summary>
public static class CenaDesafio3
{
    public const int Licao = 3;

    public static readonly Texto3 Instrucao = new(
        "Ligue cada animal ao som que ele faz. Depois toque em OK.",
        "Draw a line from each animal to the sound it makes. Then tap OK.",
        "Une cada animal con el sonido que hace. Luego toca OK.");

    public static readonly Texto3 Parabens = new("Muito bem!", "Well done!", "¡Muy bien!");

    /// <summary>The pairs, left to right: the animal and what it says.</summary>
    public static readonly (string Animal, string Som, Color Cor)[] Pares =
    [
        ("dog", "Woof!", new Color(0.85f, 0.62f, 0.40f)),
        ("cat", "Meow!", new Color(0.98f, 0.70f, 0.25f)),
        ("cow", "Moo!", new Color(0.55f, 0.82f, 0.40f)),
        ("duck", "Quack!", new Color(0.40f, 0.70f, 0.95f)),
    ];

    public static void Build(SceneBuilder cena)
    {
        var m = BlueGames.Moldura(cena, TipoGame.CHALLENGE, Licao, "telaBloqueio", Instrucao);
        var quadro = new CenaDeLigar(cena, m);
        quadro.Pares(Pares);
        var ligar = quadro.Controlador<Ligar>(Parabens);
        ligar.sons =
        [
            MolduraDeJogo.Clipe(cena.Game, "jogos/azul/ligar_fim", 2.4f, "Well done! Every animal found its sound."),
            m.Erro,
        ];
        ligar.AoConcluir = jogo => BlueGames.Conclui(jogo, "ACABOU");
        quadro.Confere(ligar);
    }
}
