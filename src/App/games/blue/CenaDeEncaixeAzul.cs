using App.Common.Language;
using App.Games.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Builds the scenes of the Blue Challenges whose pieces are dragged onto slots: the Blue frame,
/// slots tagged "Colisor" with their trigger areas, pieces with the shared drag behaviour whose
/// drop goes to the controller's <c>ChamaTestaAcerto</c>, and captioned clips.
/// </summary>
internal sealed class CenaDeEncaixeAzul
{
    private static readonly Color[] Cores =
    [
        new(0.98f, 0.56f, 0.50f), new(0.98f, 0.85f, 0.35f), new(0.85f, 0.70f, 0.50f), new(0.95f, 0.62f, 0.80f),
        new(0.98f, 0.78f, 0.40f), new(0.95f, 0.95f, 0.85f), new(0.80f, 0.90f, 1.00f), new(0.98f, 0.62f, 0.35f),
        new(0.98f, 0.60f, 0.25f),
    ];

    /// <summary>A slot's pale shade of its piece's colour: opaque, so the word on it reads dark and clear.</summary>
    public static Color Palido(Color c) => new(0.55f + 0.45f * c.R, 0.55f + 0.45f * c.G, 0.55f + 0.45f * c.B);

    /// <summary>A piece colour for the n-th piece, counted from 1.</summary>
    public static Color CorDe(int n) => Cores[(n - 1 + Cores.Length) % Cores.Length];

    public CenaDeEncaixeAzul(SceneBuilder cena, int licao, Texto3 instrucao)
    {
        Cena = cena;
        Moldura = BlueGames.Moldura(cena, TipoGame.CHALLENGE, licao, "telaBloqueio", instrucao);
    }

    public SceneBuilder Cena { get; }
    public Moldura Moldura { get; }
    public SceneObject Conteudo => Moldura.Conteudo;
    public Game Game => Cena.Game;

    /// <summary>The controller on "controle", with the frame's blocker and its right and wrong clips first.</summary>
    public T Controlador<T>(params AudioClip[] outros) where T : DesafioDeEncaixeAzul, new()
    {
        var jogo = Moldura.Controle.Add<T>();
        jogo.telaBloqueio = Moldura.Bloqueio;
        jogo.sons = [Moldura.Acerto, Moldura.Erro, .. outros];
        return jogo;
    }

    /// <summary>A slot: a picture tagged "Colisor" with a trigger area over its rectangle.</summary>
    public SceneObject Casa(SceneObject pai, string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var casa = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma)).Owner.At(x, y, largura, altura);
        casa.Tag = DragAndDrop2.TagDoColisor;
        Area(casa);
        return casa;
    }

    /// <summary>A piece: a picture with its trigger area and the drag behaviour, its drop bound to the controller.</summary>
    public DragAndDrop2 Peca(SceneObject pai, string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        DesafioDeEncaixeAzul jogo, PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var peca = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma)).Owner.At(x, y, largura, altura);
        Area(peca);
        var arrasto = peca.Add<DragAndDrop2>();
        arrasto.EventoSoltar.AddListener(() => jogo.ChamaTestaAcerto(peca), $"{nameof(DesafioDeEncaixeAzul.ChamaTestaAcerto)}({nome})");
        return arrasto;
    }

    /// <summary>A picture that takes no taps (a finished picture, a marker).</summary>
    public static SceneObject Figura(SceneObject pai, string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        bool ativa = true, PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var img = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma));
        img.RaycastTarget = false;
        img.Owner.At(x, y, largura, altura);
        img.Owner.SetActive(ativa);
        return img.Owner;
    }

    /// <summary>A clip of the Blue games, captioned with its words.</summary>
    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Game, "jogos/azul/" + nome, segundos, legenda);

    public static void Area(SceneObject o)
    {
        var area = o.Get<BoxCollider2D>() ?? o.Add<BoxCollider2D>();
        area.IsTrigger = true;
        area.FitToRect();
    }

    public void Exige(bool vale, string regra) => ConteudoConferido.Exige(Cena, vale, regra);
}
