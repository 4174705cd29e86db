using System.Globalization;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Builds the exercise screens of the marked-screen dictations: pictures that carry their words,
/// each a control bound to <c>setaIdImg(n)</c> then <c>testarAcerto()</c>, and the invisible
/// marker with the right picture's number; and checks that a screen's question names its right picture.
/// </summary>
public static class TelaMarcada
{
    public const float LadoDaFigura = 250;
    public const float Distancia = 330;
    public const float AlturaDasFiguras = -40;

    /// <summary>
    /// A hidden screen showing the pictures <paramref name="figuras"/> (number and word) from left to
    /// right; its marker names <paramref name="certa"/>.
    /// </summary>
    public static SceneObject Monta(SceneObject pai, string nome, IReadOnlyList<(int Numero, string Palavra)> figuras, int certa,
        Action<int> setaIdImg, Action testarAcerto)
    {
        var tela = pai.Group(nome, active: false);
        float x0 = -Distancia * (figuras.Count - 1) / 2f;
        for (int i = 0; i < figuras.Count; i++)
        {
            var (n, palavra) = figuras[i];
            var arte = Sprite.Placeholder("figura_" + palavra, LadoDaFigura, LadoDaFigura, palavra);
            var figura = tela.Button(ExercicioMarcado.PrefixoDaFigura + n.ToString(CultureInfo.InvariantCulture), sprite: arte);
            figura.Owner.At(x0 + i * Distancia, AlturaDasFiguras, LadoDaFigura, LadoDaFigura);
            figura.OnClick.AddListener(setaIdImg, n, $"setaIdImg({n})");
            figura.OnClick.AddListener(testarAcerto, "testarAcerto");
        }
        var marcador = pai.Game.CreateObject(ExercicioMarcado.Marcador, tela, isInterface: true);
        marcador.Add<Game2DIC_SetaID>().idDaRodada = certa;
        return tela;
    }

    /// <summary>The control the child taps to hear the question, big and above the pictures, under the blocker.</summary>
    public static Button ControleDaPergunta(Moldura moldura, Action tocarPergunta)
    {
        var botao = moldura.Repete(ExercicioMarcado.ControleDaPergunta);
        botao.Owner.At(0, 190, 180, 100);
        botao.OnClick.AddListener(tocarPergunta, "tocarPergunta");
        return botao;
    }

    /// <summary>The picture a screen's marker names.</summary>
    public static SceneObject? Certa(SceneObject tela) =>
        tela.Find(ExercicioMarcado.Marcador)?.Get<Game2DIC_SetaID>() is { } marca
            ? tela.Find(ExercicioMarcado.PrefixoDaFigura + marca.idDaRodada.ToString(CultureInfo.InvariantCulture))
            : null;

    /// <summary>The word a picture carries.</summary>
    public static string Palavra(SceneObject figura) => figura.Get<Image>()?.Sprite?.Label ?? "";

    /// <summary>The screen has one marker, the picture it names, and <paramref name="pergunta"/> asks for that picture.</summary>
    public static void Confere(SceneBuilder cena, SceneObject tela, AudioClip? pergunta)
    {
        int marcadores = tela.SelfAndDescendants().Count(o => o.Name == ExercicioMarcado.Marcador);
        ConteudoConferido.Exige(cena, marcadores == 1, $"{tela.Name} has {marcadores} \"{ExercicioMarcado.Marcador}\" markers, not one");
        var certa = Certa(tela);
        ConteudoConferido.Exige(cena, certa != null, $"{tela.Name}'s marker names no picture of the screen");
        var palavra = Palavra(certa!);
        ConteudoConferido.Exige(cena, pergunta != null && palavra.Length > 0 && pergunta.Caption.Contains(palavra, StringComparison.Ordinal),
            $"{tela.Name}'s question \"{pergunta?.Caption}\" does not ask for its right picture \"{palavra}\"");
    }
}
