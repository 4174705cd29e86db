/*
 * Builds the listening game in which the named animal is tapped and belongs to one chest or both.
 * The short Build passes the default table and its words to the full one, which checks them with
 * Falhas, sets up the common lesson frame, and fills the Licao5 component with sounds, objects,
 * words and scene objects. The buttons report to that component by index, and it holds the lists
 * needed to judge a tap. The start and replay controls call its methods too.
 */
using App.Common.Language;
using App.Common.SceneKit;
using App.Common.TweenHelper;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// The scene of volume 1, lesson 5 ("Animals"): the start button "btnStart" on its backdrop
/// "btnStartfundo", the game panel "pnlLicao" with the ten object buttons "btn-objeto0" to
/// "btn-objeto9" and the chests "BauMenino" and "BauMenina", and the replay button "btnAudio".
/// </summary>
public static class CenaLicao5
{
    public const int Livro = 47, Licao = 5;
    public const string Inicio = "btnStart", FundoInicio = "btnStartfundo", Painel = "pnlLicao", Repete = "btnAudio";
    public const string BauMenino = "BauMenino", BauMenina = "BauMenina";
    public const float Voo = 1f;
    public static readonly Texto3 Instrucao = new("Ouça e toque no animal.", "Listen and tap the animal.", "Escucha y toca el animal.");

    /// <summary>The ten objects: their word and whether they go to the boy's and to the girl's chest.</summary>
    public static readonly (string Palavra, bool Menino, bool Menina)[] Objetos =
    [
        ("dog", true, false), ("frog", true, false), ("snake", true, false), ("fish", true, false), ("lion", true, false),
        ("bird", false, true), ("rabbit", false, true), ("duck", false, true), ("mouse", false, true), ("cat", true, true),
    ];

    /// <summary>
    /// The words asked are taken from the object table itself, so by default each word names
    /// exactly one object.
    /// </summary>
    public static void Build(SceneBuilder cena) => Build(cena, Objetos, Objetos.Select(o => o.Palavra).ToArray());

    public static void Build(SceneBuilder cena, IReadOnlyList<(string Palavra, bool Menino, bool Menina)> objetos, IReadOnlyList<string> palavras)
    {
        // Runs before the frame is set up, so the tables are checked before the lists and buttons
        // are made from them.
        ConteudoConferido.Exige(cena.Scene.Name, Falhas(objetos, palavras));
        var game = cena.Game;
        var nome = cena.Scene.Name;
        var m = CenaDaLicao.Monta(cena, Livro, Licao, "pnlEspera", Instrucao);
        var jogo = m.Controle.Add<Licao5>();
        m.Controle.Add<IQormTween>();
        jogo.audio = m.Fonte;
        jogo.acCerto = m.Acerto;
        jogo.acErrado = m.Erro;
        jogo.TempoAnimacao = Voo;
        jogo.gdScript = m.Controle.Get<Recorder.gravaDidaticos>();
        // Keeps the table's order and carries both chest flags, so "cat" is listed once with both
        // set rather than as two objects.
        jogo.objetos = objetos.Select(o => new Licao5.Objetos(CenaDaLicao.Desenho(o.Palavra), o.Menino, o.Menina)).ToList();
        jogo.audios = palavras.Select(p => new Licao5.Audios(p, CenaDaLicao.Palavra(game, nome, p))).ToList();

        var painel = m.Conteudo.Group(Painel);
        jogo.pnlLicao = painel;
        jogo.BauMenino = Bau(painel, BauMenino, -420, "boy · menino", new Color(0.45f, 0.65f, 0.95f));
        jogo.BauMenina = Bau(painel, BauMenina, 420, "girl · menina", new Color(0.95f, 0.55f, 0.75f));
        for (int k = 0; k < Licao5.Quantos; k++)
        {
            // The button is built with a "?" picture; the animals' pictures are in jogo.objetos,
            // not on the buttons.
            var botao = painel.Button(CenaDaLicao.Numerado(Licao5.Botao, k), sprite: CenaDaLicao.Desenho("?"));
            // Two rows of five, from the remainder and integer division by 5: k = 7 is column 2,
            // row 1, which gives x -480 + 480 = 0 and y 170 - 190 = -20.
            botao.Owner.At(-480 + k % 5 * 240, 170 - k / 5 * 190, 150, 150);
            var texto = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // ConfirmaResposta takes the index as text, so button 3 passes "3".
            botao.OnClick.AddListener(jogo.ConfirmaResposta, texto, $"ConfirmaResposta({texto})");
        }

        var repete = m.Repete(Repete);
        jogo.btnAudio = repete.Owner;
        jogo.botaoAudio = repete;
        repete.OnClick.AddListener(jogo.EventoBtnAudio);

        var (fundo, comecar) = CenaDaLicao.Inicio(m, Inicio, FundoInicio);
        jogo.btnStart = comecar.Owner;
        jogo.btnStartfundo = fundo;
        comecar.OnClick.AddListener(jogo.ComecarJogo);
    }

    private static SceneObject Bau(SceneObject painel, string nome, float x, string rotulo, Color cor) =>
        FigurasDeJogo.Figura(painel, nome, x, -250, 260, 150, rotulo, cor);

    /// <summary>What the objects and words must hold for the ten words to be played through.</summary>
    public static IEnumerable<string> Falhas(IReadOnlyList<(string Palavra, bool Menino, bool Menina)> objetos, IReadOnlyList<string> palavras)
    {
        if (objetos.Count != Licao5.Quantos) yield return $"{objetos.Count} objects for the {Licao5.Quantos} buttons";
        // More words than buttons needs no check of its own: with ten distinct objects, an
        // eleventh word must repeat one or name none, and the checks below report either case.
        if (palavras.Count < Licao5.Quantos) yield return $"{palavras.Count} words for the {Licao5.Quantos} the game asks";
        foreach (var repetida in objetos.GroupBy(o => o.Palavra).Where(g => g.Count() > 1))
            yield return $"two objects show \"{repetida.Key}\", so a tap on the wrong one would be right";
        foreach (var p in palavras.Where(p => objetos.All(o => o.Palavra != p)))
            yield return $"the word \"{p}\" names no object, so it cannot be answered";
        if (palavras.Distinct().Count() != palavras.Count) yield return "a word is asked twice, but its object is in its chest after the first time";
    }
}
