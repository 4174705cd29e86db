using System.Numerics;
using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 4's scene: ten pillows with the words of a bedroom, each word on two pillows whose
/// numbers differ by five, falling in ten columns from staggered heights onto a floor that sends
/// them back to the top. Each pillow carries a burst under it that plays when it is found.
/// </summary>
public static class CenaDitado4
{
    public const string Pasta = "ditado4";
    public static readonly string[] Palavras = ["bed", "lamp", "chair", "table", "sofa"];
    public static readonly Texto3 Instrucao = new("Ouça e toque na almofada.", "Listen and tap the pillow.", "Escucha y toca la almohada.");

    public const float Largura = 104, Altura = 72, Coluna = 112;
    /// <summary>Where the pillows fall, below the instruction: its top is the pillows' start height.</summary>
    public const float CeuY = -55;
    public const float ChaoY = -300;

    private static readonly Color[] Cores =
    [
        new(0.98f, 0.70f, 0.75f), new(0.70f, 0.82f, 0.98f), new(0.75f, 0.92f, 0.70f), new(0.98f, 0.88f, 0.55f), new(0.85f, 0.75f, 0.98f),
    ];

    public static void Build(SceneBuilder cena)
    {
        var game = cena.Game;
        var m = BlueGames.Moldura(cena, TipoGame.DICTATION, 4, "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game4Dic>();
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;
        jogo.acExercicios = Enumerable.Range(0, Game4Dic.Objetos).Select(n => FiguraDeToque.Palavra(game, Pasta, Palavras[n % Game4Dic.Diferenca])).ToArray();

        var ceu = game.CreateObject("ceu", m.Conteudo, isInterface: true);
        ceu.At(0, CeuY, 1280, 720);
        var chao = game.CreateObject("chao", ceu, isInterface: true);
        chao.At(0, ChaoY, 1280, 20);
        FigurasDeJogo.Area(chao);

        jogo.exercicios = Enumerable.Range(0, Game4Dic.Objetos).Select(n => Travesseiro(jogo, ceu, n)).ToArray();
        var repete = m.Repete("chamaRodada");
        repete.OnClick.AddListener(jogo.chamaRodada);
        Confere(cena, jogo);
    }

    private static SceneObject Travesseiro(Game4Dic jogo, SceneObject ceu, int n)
    {
        var palavra = Palavras[n % Game4Dic.Diferenca];
        // Columns of the two pillows of a word lie apart, and the starts are staggered so the rain is spread.
        float x = (n - (Game4Dic.Objetos - 1) / 2f) * Coluna;
        float y = Game4Anima.Topo - (n * 3 % Game4Dic.Objetos) * 52;
        var botao = FiguraDeToque.Botao(ceu, FiguraDeToque.Nome(nameof(Game4Dic.setaId), n), palavra, Cores[n % Cores.Length], x, y, Largura, Altura);
        var o = botao.Owner;
        o.Tag = Game4Dic.TagRandomizar;
        botao.OnClick.AddListener(jogo.setaId, n, $"setaId({n})");
        botao.OnClick.AddListener(jogo.testaAcerto, o, "testaAcerto(travesseiro)");

        var estouro = o.Image("estouro", Sprite.Placeholder("azul/estouro", Largura, Altura, "✦", new Color(1f, 0.95f, 0.4f), PlaceholderShape.Circle), new Color(1, 1, 1, 0));
        estouro.RaycastTarget = false;
        estouro.Owner.At(0, 0, Largura, Altura);
        var animador = estouro.Owner.Add<Animator>();
        animador.AddState("estoura", new AnimationClipSpec("estoura")
            .Fade("", 1, 0, 0.1f, fromAlpha: 0).Scale("", new Vector3(1.8f, 1.8f, 1), 0, 0.5f, from: Vector3.One, ease: Ease.QuadOut).Fade("", 0, 0.3f, 0.3f));
        animador.DefaultState = "estoura";
        animador.Enabled = false;

        var corpo = o.Add<Rigidbody2D>();
        corpo.GravityScale = 0;
        corpo.FreezeRotation = true;
        o.Add<BoxCollider2D>().FitToRect();
        o.Add<Game4Anima>();
        return o;
    }

    private static void Confere(SceneBuilder cena, Game4Dic jogo)
    {
        ConteudoConferido.Exige(cena, jogo.exercicios.Length == Game4Dic.Objetos && jogo.acExercicios.Length == Game4Dic.Objetos, "ten pillows and ten questions");
        for (int n = 0; n < Math.Min(jogo.exercicios.Length, jogo.acExercicios.Length); n++)
        {
            // Round n takes pillows n and n ± 5: both must show the word the round's clip says.
            var par = jogo.exercicios[(n + Game4Dic.Diferenca) % Game4Dic.Objetos];
            ConteudoConferido.Exige(cena, FiguraDeToque.PalavraDe(jogo.exercicios[n]) == jogo.acExercicios[n].Caption
                && FiguraDeToque.PalavraDe(par) == jogo.acExercicios[n].Caption, $"round {n}: its pillows do not both show \"{jogo.acExercicios[n].Caption}\"");
        }
    }
}
