using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 8's scene: nine dots lettered A to I outline a crown; the eight lines between them
/// wait undrawn. The dot after each line is the button that asks for it ("chamaClicouPonto_3" on
/// dot D asks for the line from C to D); the first dot has no button, as its line draws itself.
/// </summary>
public static class CenaDesafio8
{
    public static readonly string[] Letras = ["A", "B", "C", "D", "E", "F", "G", "H", "I"];

    /// <summary>Where the dots stand, in order: the zigzag top of a crown between its two feet.</summary>
    public static readonly Vector2[] Pontos =
    [
        new(-400, -170), new(-300, 130), new(-200, -70), new(-100, 130), new(0, -70),
        new(100, 130), new(200, -70), new(300, 130), new(400, -170),
    ];

    public const float Espessura = 12;
    public const float Ponto = 56;
    private static readonly Color CorDaLinha = new(0.55f, 0.58f, 0.66f);
    private static readonly Color CorDoPonto = Paleta.AzulMarinho;

    public static readonly Texto3 Instrucao = new(
        "Toque nos pontos na ordem das letras.", "Tap the dots in the order of the letters.", "Toca los puntos en el orden de las letras.");

    public static string NomeDoPonto(int linha) => "chamaClicouPonto_" + linha.ToString(CultureInfo.InvariantCulture);

    public static void Build(SceneBuilder cena)
    {
        var m = RedGames.Moldura(cena, nameof(Game8ChaRed), "TelaBloqueio", Instrucao);
        var jogo = m.Controle.Add<Game8ChaRed>();
        jogo.somAcerto = m.Acerto;
        jogo.somErro = m.Erro;
        jogo.TelaBloqueio = m.Bloqueio;

        var desenho = m.Conteudo.Group("Desenho");
        for (int k = 0; k + 1 < Pontos.Length; k++) jogo.linhas.Add(Linha(desenho, k, Pontos[k], Pontos[k + 1]));
        for (int i = 0; i < Pontos.Length; i++)
        {
            var p = Pontos[i];
            Image imagem;
            if (i == 0) imagem = desenho.Figura("ponto0", p.X, p.Y, Ponto, Ponto, Color.White, PlaceholderShape.Circle, "", arte: "red/desafio8/ponto");
            else
            {
                var botao = desenho.Button(NomeDoPonto(i - 1), sprite: Sprite.Placeholder("red/desafio8/ponto", Ponto, Ponto, "", Color.White, PlaceholderShape.Circle));
                botao.Owner.At(p.X, p.Y, Ponto, Ponto);
                botao.OnClick.AddListener(jogo.chamaClicouPonto, i - 1);
                imagem = botao.Owner.Get<Image>()!;
            }
            imagem.Color = CorDoPonto;
            jogo.pontos.Add(imagem);

            // The letter stands above a dot at the top of the crown and below the others.
            bool emCima = p.Y > 0;
            var letra = desenho.Label("letra" + Letras[i], Letras[i], 40, Paleta.AzulMarinho);
            letra.Style = FontStyle.Bold;
            letra.RaycastTarget = false;
            letra.Owner.At(p.X, p.Y + (emCima ? 62 : -62), 80, 60);
            jogo.letras.Add(letra);
        }
        jogo.ponto1 = jogo.pontos[1];
        jogo.audioLetras = Letras.Select(l => MolduraDeJogo.Clipe(cena.Game, "jogos/red/desafio8/letra" + l, 0.8f, l)).ToList();
        jogo.Confere();
    }

    /// <summary>A line from one dot to the next, drawn by its fill from the first dot's side.</summary>
    private static Image Linha(SceneObject pai, int k, Vector2 de, Vector2 ate)
    {
        var meio = (de + ate) / 2;
        var d = ate - de;
        var linha = pai.Image("linha" + k.ToString(CultureInfo.InvariantCulture), null, CorDaLinha);
        linha.RaycastTarget = false;
        linha.Owner.At(meio.X, meio.Y, d.Length(), Espessura);
        linha.Owner.LocalEulerZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        linha.Type = ImageType.Filled;
        linha.FillMethod = FillMethod.Horizontal;
        linha.FillOrigin = 0;
        linha.FillAmount = 0;
        return linha;
    }
}
