using System.Globalization;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// What the Blue scenes whose answers are tapped build the same way: a picture button that carries
/// its word in the picture itself (so a picture switched off takes its word with it), the captioned
/// clip of a word, and the names of the controls bound to an operation and a value.
/// </summary>
internal static class FiguraDeToque
{
    public const float DuracaoDaPalavra = 1.2f;
    public static readonly Color Tinta = new(0.10f, 0.22f, 0.45f);

    public static Button Botao(SceneObject pai, string nome, string palavra, Color cor, float x, float y, float largura, float altura,
        PlaceholderShape forma = PlaceholderShape.RoundedBox)
    {
        var botao = pai.Button(nome, sprite: Sprite.Placeholder("azul/" + palavra, largura, altura, palavra, cor, forma));
        botao.Owner.At(x, y, largura, altura);
        return botao;
    }

    /// <summary>A word's clip, captioned with the word, kept once per game under the lesson's folder.</summary>
    public static AudioClip Palavra(Game game, string pasta, string palavra, float segundos = DuracaoDaPalavra) =>
        MolduraDeJogo.Clipe(game, $"jogos/azul/{pasta}/{palavra}", segundos, palavra);

    /// <summary>The word a picture button shows.</summary>
    public static string? PalavraDe(SceneObject? botao) => botao?.Get<Image>()?.Sprite?.Label;

    public static string Nome(string operacao, int valor) => operacao + "_" + valor.ToString(CultureInfo.InvariantCulture);
}
