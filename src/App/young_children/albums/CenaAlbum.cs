using System.Globalization;
using App.Common.SceneKit;
using App.Common.TweenHelper;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// An album scene: the album page with its twelve numbered slots and the stickers over them, the
/// spot beside the page where the new sticker waits to be tapped, the way back, and the wait panel
/// that keeps taps out while a sticker flies.
/// </summary>
public static class CenaAlbum
{
    /// <summary>Over a game's frame, so nothing of the game or the world shows through.</summary>
    public const int OrdemDoCanvas = 50;
    public const string Pagina = "Pagina";
    public const string Espera = "pnlEspera";
    public const string Referencia = "PosicaoReferencia";
    public const string Voltar = "BtnVoltar";
    public const float Lado = 150;

    /// <summary>"Figurinha5": sticker 5's object, the one a child taps when it is presented.</summary>
    public static string NomeDaFigurinha(int n) => "Figurinha" + n.ToString(CultureInfo.InvariantCulture);

    public static void Build(SceneBuilder cena, ConfiguracaoAlbum album)
    {
        var canvas = cena.Canvas("CanvasAlbum", sortOrder: OrdemDoCanvas);
        var fundo = canvas.Panel("FundoAlbum", Capa(album.Volume));
        var titulo = fundo.TextoTraduzido("TituloAlbum", album.Titulo, 40, Color.White, negrito: true);
        titulo.Owner.At(0, 320, 1100, 64);

        // Made before the page, so the sticker presented on it is drawn over it.
        var referencia = fundo.Group(Referencia);
        referencia.At(400, -10, 330, 420);
        referencia.Figura("Brilho", 0, -20, 300, 300, new Color(1f, 0.93f, 0.55f), PlaceholderShape.Circle);
        var chamada = referencia.TextoTraduzido("TxtNovaFigurinha", Figurinhas.NovaFigurinha, 30, Color.White, negrito: true);
        chamada.Owner.At(0, 175, 330, 70);

        var pagina = fundo.Cartao(Pagina, 780, 600, Paleta.Papel, x: -210, y: -25);
        var controle = canvas.Group(Score.Controle);
        var score = controle.Add<Score>();
        score.Config = album;
        score.audioSource = controle.Add<AudioSource>();
        controle.Add<IQormTween>();
        score.PosicaoReferencia = referencia;

        var vagas = pagina.Group("Vagas");
        var figurinhas = pagina.Group("Figurinhas");
        for (int n = 1; n <= Figurinhas.PorVolume; n++)
        {
            float x = -270 + (n - 1) % 4 * 180, y = 190 - (n - 1) / 4 * 190;
            var numero = n.ToString(CultureInfo.InvariantCulture);
            vagas.Figura("Vaga" + numero, x, y, Lado, Lado, new Color(0.86f, 0.88f, 0.93f), PlaceholderShape.Circle, rotulo: numero);
            var arte = figurinhas.Image(NomeDaFigurinha(n), Figurinhas.Adesivo(album.Volume, n, Lado));
            arte.Owner.At(x, y, Lado, Lado);
            // The button shows its state on a clear face over the sticker, so the sticker keeps its own round picture and colours.
            var face = arte.Owner.Image("Toque", null, new Color(1, 1, 1, 0));
            face.Owner.Stretch();
            var figurinha = arte.Owner.Add<Button>();
            figurinha.TargetGraphic = face;
            figurinha.Interactable = false;
            figurinha.OnClick.AddListener(score.ClicouImg, nameof(Score.ClicouImg));
            figurinha.Owner.SetActive(false);
            score.ListaImagens.Add(figurinha.Owner);
        }

        var voltar = fundo.BotaoVoltar(Voltar, Paleta.Cinza, 32);
        voltar.Owner.At(440, -300, 260, 84);
        voltar.OnClick.AddListener(score.btnVoltar, nameof(Score.btnVoltar));

        score.pnlEspera = canvas.Blocker(Espera, alpha: 0f);
    }

    private static Color Capa(int volume) => volume switch
    {
        1 => new Color(0.30f, 0.55f, 0.85f),
        2 => new Color(0.30f, 0.62f, 0.40f),
        _ => new Color(0.55f, 0.38f, 0.78f),
    };
}
