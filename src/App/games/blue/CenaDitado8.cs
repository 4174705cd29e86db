/*
 * Builds a find-the-clothes dictation on two screens with one numbering running through both. Word
 * n supplies the clip of round n, the picture of object n and the number its button passes to
 * setaIdObj. Parte makes one screen's objects from a starting number, and the second screen starts
 * hidden. Confere joins the two parts again and checks each object against the clip of the same
 * index.
 */
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 8's scene: clothes to find by their word, four on the first screen ("ex1") and four on
/// the second ("segundaPt"); the object of round r is bound with the number r.
/// </summary>
public static class CenaDitado8
{
    public const string Pasta = "ditado8";
    /// <summary>
    /// The order fixes both round and screen: the first Game8Dic.PorParte words go on the first
    /// screen, the next ones on the second. Cores is read with the same index and needs an entry
    /// for each word used.
    /// </summary>
    public static readonly string[] Palavras = ["hat", "shirt", "shoes", "dress", "skirt", "socks", "coat", "pants"];
    public static readonly Texto3 Instrucao = new("Ouça e toque na roupa.", "Listen and tap the clothes.", "Escucha y toca la ropa.");

    private static readonly Color[] Cores =
    [
        new(0.95f, 0.55f, 0.45f), new(0.50f, 0.70f, 0.95f), new(0.80f, 0.60f, 0.40f), new(0.90f, 0.55f, 0.85f),
        new(0.60f, 0.85f, 0.55f), new(0.98f, 0.80f, 0.35f), new(0.65f, 0.60f, 0.90f), new(0.55f, 0.80f, 0.85f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 8, "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game8Dic>();
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;
        jogo.audiosJogo = Palavras.Select(p => FiguraDeToque.Palavra(cena.Game, Pasta, p)).ToArray();

        var ex1 = m.Conteudo.Group("ex1");
        var segunda = m.Conteudo.Group("segundaPt", active: false);
        jogo.segundaPt = segunda;
        jogo.Parte1 = Parte(jogo, ex1, 0);
        jogo.Parte2 = Parte(jogo, segunda, Game8Dic.PorParte);

        var repete = m.Repete("tocaSom");
        // The lambda calls tocaSom at each tap, so every tap starts a new routine instead of
        // reusing one made while building.
        repete.OnClick.AddListener(() => jogo.StartRoutine(jogo.tocaSom("pergunta")), "tocaSom(pergunta)");
        Confere(cena, jogo);
    }

    /// <summary>
    /// Here n is the number across both screens, while the column counts from primeiro: with
    /// primeiro = 4, n = 5 stands at -420 + 1 * 280 = -140. ToArray creates the buttons at once, in
    /// order.
    /// </summary>
    private static SceneObject[] Parte(Game8Dic jogo, SceneObject pai, int primeiro) =>
        Enumerable.Range(primeiro, Game8Dic.PorParte).Select(n =>
        {
            var botao = FiguraDeToque.Botao(pai, FiguraDeToque.Nome(nameof(Game8Dic.setaIdObj), n), Palavras[n], Cores[n],
                -420 + (n - primeiro) * 280, -20, 240, 240);
            // Registered before testaAcerto, which takes no argument, so the button's number is
            // passed on ahead of the test. Keep this order.
            botao.OnClick.AddListener(jogo.setaIdObj, n, $"setaIdObj({n})");
            botao.OnClick.AddListener(jogo.testaAcerto);
            return botao.Owner;
        }).ToArray();

    private static void Confere(SceneBuilder cena, Game8Dic jogo)
    {
        ConteudoConferido.Exige(cena, jogo.audiosJogo.Length == Game8Dic.Rodadas, $"{jogo.audiosJogo.Length} questions for {Game8Dic.Rodadas} rounds");
        ConteudoConferido.Exige(cena, jogo.Parte1.Length == Game8Dic.PorParte && jogo.Parte2.Length == Game8Dic.PorParte, "each part has four objects");
        // First part then second restores the numbering, so objetos[r] belongs to round r.
        var objetos = jogo.Parte1.Concat(jogo.Parte2).ToArray();
        for (int r = 0; r < Math.Min(objetos.Length, jogo.audiosJogo.Length); r++)
            ConteudoConferido.Exige(cena, FiguraDeToque.PalavraDe(objetos[r]) == jogo.audiosJogo[r].Caption,
                $"round {r}: its object shows \"{FiguraDeToque.PalavraDe(objetos[r])}\" but its question says \"{jogo.audiosJogo[r].Caption}\"");
    }
}
