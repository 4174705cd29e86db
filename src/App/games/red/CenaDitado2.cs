/*
 * Builds a sky of falling numbered pillows. The controller first gets its sounds and blocker, then
 * the clouds, the top mark and the bottom trigger are laid down, and the pillows and clips follow,
 * with Confere last. Each pillow is a button with its own body, trigger collider and hidden
 * sparkle. Pillows and clips share an index from zero, while the number shown is one higher.
 */
using System.Globalization;
using System.Numerics;
using App.Common.Language;
using App.Common.SceneKit;
using App.Games.Shared;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Dictation 2's scene: sixteen pillows numbered 1 to 16 falling in eight columns over a night sky
/// of clouds, each falling by itself; a trigger along the bottom sends them back to the height of
/// the mark at the top. Each pillow hides a sparkle that plays when it is found.
/// </summary>
public static class CenaDitado2
{
    public static readonly string[] Numeros =
    [
        "one", "two", "three", "four", "five", "six", "seven", "eight",
        "nine", "ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen",
    ];

    /// <summary>
    /// The pillows' starting heights, from 170 down to -210, all lie between these two.
    /// </summary>
    public const float Topo = 200, Fundo = -350;
    public const float Largura = 120, Altura = 84;
    public const string Brilho = "brilha";

    public static readonly Texto3 Instrucao = new(
        "Ouça o número e toque no travesseiro.", "Listen to the number and tap its pillow.", "Escucha el número y toca la almohada.");

    private static readonly Color CorDoTravesseiro = new(0.98f, 0.93f, 0.80f);
    private static readonly Color CorDaNuvem = new(1f, 1f, 1f, 0.55f);

    /// <summary>The number a pillow shows and its button's name.</summary>
    public static string Rotulo(int id) => (id + 1).ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Uses the id from zero, unlike the label: the pillow showing "1" is named "setaId_0".
    /// </summary>
    public static string NomeDoTravesseiro(int id) => "setaId_" + id.ToString(CultureInfo.InvariantCulture);

    public static void Build(SceneBuilder cena)
    {
        var m = RedGames.Moldura(cena, nameof(Game2DicRed), "fundoEspera", Instrucao);
        var jogo = m.Controle.Add<Game2DicRed>();
        jogo.tocador = m.Fonte;
        jogo.acAcerto = m.Acerto;
        jogo.acErro = m.Erro;
        jogo.fundoEspera = m.Bloqueio;
        m.Repete("chamaRodada").OnClick.AddListener(jogo.chamaRodada);

        var ceu = m.Conteudo.Group("Ceu");
        // Five clouds 240 apart, whose heights repeat after three: 140, 30, -80, 140, 30.
        for (int i = 0; i < 5; i++)
            ceu.Figura("nuvem" + i.ToString(CultureInfo.InvariantCulture), -480 + 240 * i, 140 - 110 * (i % 3), 180, 70, CorDaNuvem,
                PlaceholderShape.RoundedBox, "", arte: "red/ditado2/nuvem").Owner.Tag = Game2DicRed.TagRandomizar;

        var cima = ceu.Group("colisorCima");
        cima.At(0, Topo, 1280, 4);
        // Fully transparent and closed to raycasts, so the strip is neither seen nor able to catch
        // a tap.
        var baixo = ceu.Image("colisorBaixo", null, new Color(0, 0, 0, 0));
        baixo.RaycastTarget = false;
        baixo.Owner.At(0, Fundo, 1280, 20);
        // As a trigger it reports the pillows that reach it but lets them through; a solid
        // collider would hold them at the bottom.
        baixo.Owner.Add<BoxCollider2D>().FitToRect().IsTrigger = true;

        var travesseiros = new SceneObject[Numeros.Length];
        for (int id = 0; id < Numeros.Length; id++)
        {
            // Two ids share a column: 0 and 1 stand in the first, 14 and 15 in the eighth.
            int coluna = id / 2, linha = id % 2;
            // Odd columns start 120 lower, which staggers neighbours: id 0 starts at 170, id 2 at
            // 50 and id 3 at -210.
            float y = (linha == 0 ? 170 : -90) - (coluna % 2) * 120;
            travesseiros[id] = Travesseiro(ceu, jogo, id, -525 + 150 * coluna, y);
        }
        jogo.exercicios = travesseiros;
        jogo.acExercicios = Numeros.Select((n, i) => MolduraDeJogo.Clipe(cena.Game, "jogos/red/ditado2/numero" + i.ToString(CultureInfo.InvariantCulture), 1.0f, n)).ToArray();
        jogo.Confere();
    }

    private static SceneObject Travesseiro(SceneObject ceu, Game2DicRed jogo, int id, float x, float y)
    {
        var figura = Sprite.Placeholder("red/ditado2/travesseiro" + Rotulo(id), Largura, Altura, Rotulo(id), CorDoTravesseiro);
        var botao = ceu.Button(NomeDoTravesseiro(id), sprite: figura);
        var o = botao.Owner;
        o.At(x, y, Largura, Altura);
        // A tap needs both listeners: this one passes the pillow's id, the next passes the pillow
        // object itself.
        botao.OnClick.AddListener(jogo.setaId, id);
        botao.OnClick.AddListener(jogo.testaAcerto, o, "testaAcerto");

        // The sparkle is the pillow's first child: still and unseen until the pillow is found.
        var anima = o.Group("Anima");
        // Zero scale hides the sparkle, and the animation grows from that same zero, so it starts
        // without a jump.
        anima.LocalScale = Vector3.Zero;
        var estrela = anima.Figura("Estrela", 0, 0, 90, 90, Paleta.Ouro, PlaceholderShape.Circle, "✓", arte: "red/ditado2/estrela");
        estrela.RaycastTarget = false;
        var animador = anima.Add<Animator>();
        // Overshoots to 1.3 in the first 0.4, then settles to full size over the next 0.3; the
        // second step must start where the first ends.
        animador.AddState(Brilho, new AnimationClipSpec(Brilho)
            .Scale("", new Vector3(1.3f, 1.3f, 1), 0, 0.4f, from: Vector3.Zero, ease: Ease.BackOut)
            .Scale("", Vector3.One, 0.4f, 0.3f));
        // Left enabled, the animator could play the sparkle before the pillow is found.
        animador.Enabled = false;

        // The body lets each pillow fall by itself, and frozen rotation keeps its number upright.
        var corpo = o.Add<Rigidbody2D>();
        corpo.FreezeRotation = true;
        // A trigger too, so pillows that overlap pass through each other instead of colliding.
        o.Add<BoxCollider2D>().FitToRect().IsTrigger = true;
        o.Add<Game2DicRedAnima>();
        return o;
    }
}
