using App.Common.Language;
using App.Games.Blue;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Builds the scenes of the Red games whose pieces are dragged onto slots: the Red frame, slots
/// tagged "Colisor" with their trigger areas, pieces with the shared drag behaviour whose drop goes
/// to the controller's <c>ChamaTestaAcerto</c> (and, where a piece says its word, a tap on it to
/// <c>ChamaTocaSom</c>), and captioned clips.
/// </summary>
internal sealed class CenaDeEncaixeVermelho
{
    public CenaDeEncaixeVermelho(SceneBuilder cena, string controle, Texto3 instrucao)
    {
        Cena = cena;
        Moldura = RedGames.Moldura(cena, controle, "telaBloqueio", instrucao);
        Casas = Moldura.Conteudo.Group("casas");
        // Pieces lie above every slot, so a dragged piece is never hidden under one.
        Pecas = Moldura.Conteudo.Group("pecas");
    }

    public SceneBuilder Cena { get; }
    public Moldura Moldura { get; }
    public SceneObject Casas { get; }
    public SceneObject Pecas { get; }
    public Game Game => Cena.Game;

    /// <summary>The controller on the frame's controller object, with the blocker and the right and wrong clips.</summary>
    public T Controlador<T>() where T : EncaixeVermelho, new()
    {
        var jogo = Moldura.Controle.Add<T>();
        jogo.telaBloqueio = Moldura.Bloqueio;
        jogo.sons = [Moldura.Acerto, Moldura.Erro];
        return jogo;
    }

    /// <summary>A slot: a picture tagged "Colisor" with a trigger area over its rectangle.</summary>
    public SceneObject Casa(string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        PlaceholderShape forma = PlaceholderShape.RoundedBox, SceneObject? pai = null)
    {
        var casa = (pai ?? Casas).Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma)).Owner.At(x, y, largura, altura);
        casa.Tag = DragAndDrop2.TagDoColisor;
        FigurasDeJogo.Area(casa);
        return casa;
    }

    /// <summary>A piece: a picture with its trigger area and the drag behaviour, its drop bound to the controller.</summary>
    public DragAndDrop2 Peca(string nome, float x, float y, float largura, float altura, string rotulo, Color cor, EncaixeVermelho jogo,
        PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var peca = Pecas.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma)).Owner.At(x, y, largura, altura);
        FigurasDeJogo.Area(peca);
        var arrasto = peca.Add<DragAndDrop2>();
        arrasto.EventoSoltar.AddListener(() => jogo.ChamaTestaAcerto(peca), $"{nameof(EncaixeVermelho.ChamaTestaAcerto)}({nome})");
        return arrasto;
    }

    /// <summary>A piece that says its word when tapped (a press and release without a drag).</summary>
    public DragAndDrop2 PecaQueFala(string nome, float x, float y, float largura, float altura, string rotulo, Color cor, PecasComSomVermelho jogo)
    {
        var arrasto = Peca(nome, x, y, largura, altura, rotulo, cor, jogo);
        var peca = arrasto.Owner;
        var toque = peca.Add<Button>();
        toque.TargetGraphic = peca.Get<Image>();
        toque.OnClick.AddListener(arrasto.TocarSom, nameof(DragAndDrop2.TocarSom));
        arrasto.EventoTocarSom.AddListener(() => jogo.ChamaTocaSom(peca), $"{nameof(PecasComSomVermelho.ChamaTocaSom)}({nome})");
        jogo.bts.Add(peca);
        return arrasto;
    }

    /// <summary>A clip of the Red games, captioned with its words.</summary>
    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Game, "jogos/vermelho/" + nome, segundos, legenda);

    public void Exige(bool vale, string regra) => ConteudoConferido.Exige(Cena, vale, regra);

    public static string Maiuscula(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
