using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using App.Games.Yellow;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// What the scenes of the Red listen-and-tap games share: the Red frame, one button an object
/// (its picture, its word under it) placed where the game wants it, a captioned clip for each
/// question, the repeat control, and the shared clips and blocker handed to the controller.
/// </summary>
public static class CenaDeToqueRed
{
    public static readonly Texto3 Instrucao = new("Ouça e toque no que você ouviu.", "Listen and tap what you hear.", "Escucha y toca lo que oyes.");

    public const string NomeDoBloqueio = "telaBloqueio";
    public const string NomeDoRepete = "repetir";
    public const float DuracaoDaPalavra = 1.2f;

    /// <summary>Where an object's button stands and how big it is.</summary>
    public readonly record struct Lugar(float X, float Y, float Largura, float Altura);

    /// <summary>
    /// Builds a game's frame and its object buttons, named by <paramref name="nome"/> (by default the
    /// operation and the number it passes, "chamaClickObjeto_3"); binds the repeat control. The scene
    /// binds each button's tap and sets the game's clips.
    /// </summary>
    public static (T Jogo, Moldura Moldura, SceneObject[] Botoes) Monta<T>(SceneBuilder cena, IReadOnlyList<PalavraDoDitado> objetos,
        IReadOnlyList<Lugar> lugares, Func<int, string>? nome = null, Texto3? instrucao = null) where T : JogoDeToqueRed, new()
    {
        ConteudoConferido.Exige(cena, lugares.Count == objetos.Count, $"{lugares.Count} places for {objetos.Count} objects");
        var m = RedGames.Moldura(cena, typeof(T).Name, NomeDoBloqueio, instrucao ?? Instrucao);
        var jogo = m.Controle.Add<T>();
        jogo.somAcerto = m.Acerto;
        jogo.somErro = m.Erro;
        jogo.telaBloqueio = m.Bloqueio;
        m.Repete(NomeDoRepete).OnClick.AddListener(jogo.repetir);
        var botoes = new SceneObject[objetos.Count];
        for (int i = 0; i < objetos.Count; i++)
            botoes[i] = Objeto(m.Conteudo, nome?.Invoke(i) ?? NomeDoBotao(i), objetos[i], lugares[i]);
        return (jogo, m, botoes);
    }

    public static string NomeDoBotao(int n) => "chamaClickObjeto_" + Num(n);

    /// <summary>Binds each button to the game's tap with its own number.</summary>
    public static void LigaNumeros(SceneObject[] botoes, Action<int> chamaClickObjeto)
    {
        for (int i = 0; i < botoes.Length; i++) botoes[i].Get<Button>()!.OnClick.AddListener(chamaClickObjeto, i);
    }

    /// <summary>One captioned clip a text, under the game's folder of clips.</summary>
    public static List<AudioClip> Clipes(SceneBuilder cena, string pasta, IEnumerable<string> legendas, string tipo = "", float segundos = DuracaoDaPalavra) =>
        legendas.Select((l, i) => MolduraDeJogo.Clipe(cena.Game, $"jogos/red/{pasta}/{tipo}{Num(i)}", segundos, l)).ToList();

    /// <summary>Places in rows of <paramref name="colunas"/>, centred under the instruction.</summary>
    public static Lugar[] Grade(int total, int colunas, float largura, float altura, float espaco, float centroY = -20)
    {
        int linhas = (total + colunas - 1) / colunas;
        return Enumerable.Range(0, total).Select(i =>
        {
            int linha = i / colunas;
            int nestaLinha = Math.Min(colunas, total - linha * colunas);
            float x = (i % colunas - (nestaLinha - 1) / 2f) * (largura + espaco);
            float y = centroY + ((linhas - 1) / 2f - linha) * (altura + espaco);
            return new Lugar(x, y, largura, altura);
        }).ToArray();
    }

    /// <summary>A button whose face is the object's picture, with the object's word under it.</summary>
    private static SceneObject Objeto(SceneObject pai, string nome, PalavraDoDitado p, Lugar lugar)
    {
        var figura = Sprite.Placeholder("red/" + p.Palavra, lugar.Largura, lugar.Altura, p.Figura ?? p.Palavra, p.Cor);
        var botao = pai.Button(nome, sprite: figura);
        botao.Owner.At(lugar.X, lugar.Y, lugar.Largura, lugar.Altura);
        var texto = botao.Owner.Label("Palavra", p.Palavra, 28, Paleta.AzulMarinho);
        texto.Style = FontStyle.Bold;
        texto.RaycastTarget = false;
        texto.Owner.Anchor(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1));
        texto.Owner.Rect!.SizeDelta = new Vector2(0, 40);
        texto.Owner.Rect.AnchoredPosition = new Vector2(0, -2);
        return botao.Owner;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
