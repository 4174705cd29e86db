/*
 * Turns each round's word, destination and track corners into a hidden path scene, and registers
 * the template that holds them all. Segmentos spaces the numbered segments by distance along the
 * track, and both Confere and Caminho call it, so the path that is checked is the path that is
 * built. Confere moves a virtual object along the track through Deixadas, Toca and Ponto, and
 * reports any path whose segments are not left in order. Monta creates the GB_Cha_8 component
 * first, because each scene's drop event and the restart button are bound to it.
 */
using System.Globalization;
using System.Numerics;
using App.Common.SceneKit;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// Challenge 8's template: a path scene a round, its numbered segments laid along a drawn track,
/// the end area where the thing is going, the thing to drag, and the control that starts the path again.
/// </summary>
public static class ModeloDesafio8
{
    public static readonly string Modelo = GB_InfosDidaticos.Modelo("Challenge", 8);
    public const string Arrastar = "ImgArrastar_";
    /// <summary>
    /// Distance between segment centres, measured along the track. It is 10 more than Segmento, so
    /// neighbours on a level or upright stretch do not overlap.
    /// </summary>
    public const float Passo = 100;
    public const float Segmento = 90;
    public const float Objeto = 80;
    public const float Fim = 150;
    /// <summary>How far before the end the last segment may lie, so it is left before the end is reached.</summary>
    public const float FolgaDoFim = 120;

    /// <summary>One path: the word dragged, where it goes, and the track's corners from start to end.</summary>
    public sealed record Conteudo(string Palavra, string Destino, Vector2[] Trilha);

    public static readonly Conteudo[] Rodadas =
    [
        new("bee", "flower", [new(-470, -170), new(-230, 130), new(0, -110), new(230, 130), new(470, -60)]),
        new("frog", "pond", [new(-470, 170), new(-120, 170), new(-120, -130), new(470, -130)]),
        new("mouse", "cheese", [new(-470, -20), new(-250, 150), new(60, 150), new(250, -150), new(470, -150)]),
    ];

    /// <summary>Where the segments lie along the track, one step apart, in path order.</summary>
    public static Vector2[] Segmentos(Conteudo r)
    {
        // The first segment lies one step in, not at the start. The frog's track is 350 + 300 +
        // 590 = 1240 long, so positions may go up to 1120 and the loop gives 11 segments, from 100
        // to 1100; the fourth is 50 past the first corner, at (-120, 120).
        float total = Comprimento(r.Trilha);
        var pontos = new List<Vector2>();
        for (float s = Passo; s <= total - FolgaDoFim; s += Passo) pontos.Add(Ponto(r.Trilha, s));
        return pontos.ToArray();
    }

    /// <summary>
    /// The segments' names in the order a finger tracing the track exactly leaves them: the path is
    /// playable only when that is 1, 2, 3 … and the end is reached with nothing else left behind.
    /// </summary>
    public static IEnumerable<string> Confere(IReadOnlyList<Conteudo> rodadas)
    {
        if (rodadas.Count == 0) yield return "at least one path";
        foreach (var r in rodadas)
        {
            var segmentos = Segmentos(r);
            // Two segments take a track at least 320 long: two steps of 100 plus the 120 kept free
            // before the end.
            if (segmentos.Length < 2) { yield return $"\"{r.Palavra}\" needs a path of two segments or more"; continue; }
            var deixadas = Deixadas(r.Trilha, segmentos);
            // Equality with 1 to n catches three faults in a track: segments left out of order,
            // one crossed twice and so listed twice, and one still covered at the end and so
            // missing.
            if (!deixadas.SequenceEqual(Enumerable.Range(1, segmentos.Length)))
                yield return $"\"{r.Palavra}\"'s track leaves its segments as {string.Join(",", deixadas)}";
            var fim = r.Trilha[^1];
            // On a level or upright final stretch FolgaDoFim is just enough, as it equals half of
            // 90 + 150; a track that bends back near its end can still fail here.
            if (segmentos.Any(s => Toca(s, Segmento, fim, Fim))) yield return $"\"{r.Palavra}\"'s end area covers a segment";
        }
    }

    /// <summary>
    /// Slides a square of side Objeto along the track, 2 units at a time, and notes a segment's
    /// number, counted from 1, when the square stops overlapping it. If two are left in the same
    /// step, the lower number is noted first.
    /// </summary>
    private static List<int> Deixadas(Vector2[] trilha, Vector2[] segmentos)
    {
        var deixadas = new List<int>();
        var dentro = new bool[segmentos.Length];
        float total = Comprimento(trilha);
        for (float s = 0; s <= total; s += 2)
        {
            var o = Ponto(trilha, s);
            for (int i = 0; i < segmentos.Length; i++)
            {
                bool agora = Toca(o, Objeto, segmentos[i], Segmento);
                // Only the change from touching to not touching counts, which is why the previous
                // state is kept for each segment.
                if (dentro[i] && !agora) deixadas.Add(i + 1);
                dentro[i] = agora;
            }
        }
        return deixadas;
    }

    /// <summary>
    /// Overlap of two upright squares given by centre and full side. The object (80) and a segment
    /// (90) touch while their centres are less than 85 apart on both axes; edges that just meet do
    /// not count.
    /// </summary>
    private static bool Toca(Vector2 a, float ta, Vector2 b, float tb) =>
        MathF.Abs(a.X - b.X) < (ta + tb) / 2 && MathF.Abs(a.Y - b.Y) < (ta + tb) / 2;

    private static float Comprimento(Vector2[] trilha) =>
        trilha.Zip(trilha.Skip(1), Vector2.Distance).Sum();

    /// <summary>
    /// Walks the track edge by edge, taking each edge's length off s until the rest falls within
    /// one. A distance beyond the track gives the last corner, so a small rounding excess does no
    /// harm.
    /// </summary>
    private static Vector2 Ponto(Vector2[] trilha, float s)
    {
        for (int i = 1; i < trilha.Length; i++)
        {
            float d = Vector2.Distance(trilha[i - 1], trilha[i]);
            // Two equal corners in a row make an edge of length 0, and the test avoids dividing 0
            // by 0.
            if (s <= d) return Vector2.Lerp(trilha[i - 1], trilha[i], d == 0 ? 0 : s / d);
            s -= d;
        }
        return trilha[^1];
    }

    public static string Nome(string palavra, int n) => palavra + "_" + n.ToString(CultureInfo.InvariantCulture);

    public static void Registra(Game game) => game.Resources.RegisterTemplate(Modelo, root => Monta(root, game));

    private static void Monta(SceneObject root, Game game)
    {
        ConteudoConferido.Exige(Modelo, Confere(Rodadas));
        root.Stretch();
        var jogo = FigurasVerdes.Controle(root, nameof(GB_Cha_8)).Add<GB_Cha_8>();
        var caminhos = root.Group("Caminhos");
        caminhos.Stretch();
        foreach (var r in Rodadas) jogo.Lista.Add(Caminho(caminhos, game, jogo, r));
        var zera = root.Button(nameof(GB_Cha_8.ZerarCaminho), "↺ Start again", color: Paleta.Laranja, fontSize: 26);
        zera.Owner.At(0, -310, 260, 64);
        zera.OnClick.AddListener(jogo.ZerarCaminho, nameof(GB_Cha_8.ZerarCaminho));
    }

    /// <summary>
    /// Children are added from back to front: track marks, segments, end area, then the thing
    /// dragged, so that it is drawn over the rest.
    /// </summary>
    private static Infos_LVGB_Cha_Game8 Caminho(SceneObject pai, Game game, GB_Cha_8 jogo, Conteudo r)
    {
        var caixa = pai.Group("BoxRodada_" + r.Palavra, active: false);
        caixa.Stretch();
        FigurasVerdes.Titulo(caixa, $"Help the {r.Palavra} get to the {r.Destino}!");
        var segmentos = Segmentos(r);
        var trilha = caixa.Group("Trilha_" + r.Palavra);
        trilha.Stretch();
        var colisores = new SceneObject[segmentos.Length];
        for (int i = 0; i < segmentos.Length; i++)
        {
            var n = i + 1;
            var marca = trilha.Image("Marca_" + Nome(r.Palavra, n), Sprite.Placeholder("trilha", Segmento, Segmento, "", new Color(0.25f, 0.50f, 0.35f, 0.55f), PlaceholderShape.Circle));
            // The marks, segments, numbers and end area ignore the pointer, so they cannot take a
            // press meant for the thing being dragged.
            marca.RaycastTarget = false;
            marca.Owner.At(segmentos[i].X, segmentos[i].Y, Segmento - 20, Segmento - 20);
            var segmento = caixa.RawImage(Nome(r.Palavra, n), FigurasVerdes.Quadro(r.Palavra, (int)Segmento, (int)Segmento));
            segmento.RaycastTarget = false;
            segmento.Color = GB_Cha_8.Apagado;
            segmento.Owner.At(segmentos[i].X, segmentos[i].Y, Segmento, Segmento);
            PecasDeArrastar.Alvo(segmento.Owner);
            var numero = segmento.Owner.Label("Numero", n.ToString(CultureInfo.InvariantCulture), 30, Color.White);
            numero.Style = FontStyle.Bold;
            numero.RaycastTarget = false;
            numero.Owner.Stretch();
            // Index i holds the segment numbered i + 1, so the array is in path order.
            colisores[i] = segmento.Owner;
        }
        var fim = r.Trilha[^1];
        var final = caixa.Image(GB_Cha_8.ColisorFinal, FigurasVerdes.Figura(r.Destino, Fim, Fim));
        final.RaycastTarget = false;
        final.Owner.At(fim.X, fim.Y, Fim, Fim);
        PecasDeArrastar.Alvo(final.Owner);
        // The thing starts on the first corner, where Deixadas also begins its walk.
        var inicio = r.Trilha[0];
        var coisa = caixa.Image(Arrastar + r.Palavra, FigurasVerdes.Figura(r.Palavra, Objeto, Objeto));
        coisa.Owner.At(inicio.X, inicio.Y, Objeto, Objeto);
        FigurasDeJogo.Area(coisa.Owner);
        var arrasto = coisa.Owner.Add<ArrastarSoltar>();
        arrasto.VerificaColisaoArrastando = true;
        arrasto.EventoSoltar.AddListener(jogo.VerificaColisao, nameof(GB_Cha_8.VerificaColisao));
        return new Infos_LVGB_Cha_Game8
        {
            BoxRodada = caixa,
            ImgArrastar = coisa.Owner,
            Colisores = colisores,
            Audio = FigurasVerdes.Clipe(game, "Didaticos_LVGB/Challenge/Lesson8/Audios/" + r.Palavra, 1.2f, "♪ " + char.ToUpperInvariant(r.Palavra[0]) + r.Palavra[1..] + "!"),
        };
    }
}
