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
        FigurasDeJogo.Area(casa);
        return casa;
    }

    /// <summary>A piece: a picture with its trigger area and the drag behaviour, its drop bound to the controller.</summary>
    public DragAndDrop2 Peca(SceneObject pai, string nome, float x, float y, float largura, float altura, string rotulo, Color cor,
        DesafioDeEncaixeAzul jogo, PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var peca = pai.Image(nome, Sprite.Placeholder(nome, largura, altura, rotulo, cor, forma)).Owner.At(x, y, largura, altura);
        FigurasDeJogo.Area(peca);
        var arrasto = peca.Add<DragAndDrop2>();
        arrasto.EventoSoltar.AddListener(() => jogo.ChamaTestaAcerto(peca), $"{nameof(DesafioDeEncaixeAzul.ChamaTestaAcerto)}({nome})");
        return arrasto;
    }

    /// <summary>A clip of the Blue games, captioned with its words.</summary>
    public AudioClip Clipe(string nome, float segundos, string legenda) =>
        MolduraDeJogo.Clipe(Game, "jogos/azul/" + nome, segundos, legenda);

    public void Exige(bool vale, string regra) => ConteudoConferido.Exige(Cena, vale, regra);
}
